/*
 * Checks the dog's own numbers: what its record holds, how meals and time away change hunger and
 * energy, and how mode and movement show in its state and animation. Each test spawns a dog on the
 * bed, sets its values directly, then runs ticks or calls the one method under test. Hunger counts
 * upward, so eating lowers it, and the feeder belongs to the bed's fake house. Tests that need
 * another food value must call Rebuild before they spawn the dog or fill the feeder, since both
 * belong to the bed it replaces.
 */
using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Creatures.Movement;
using Tidefall.Game.Creatures.Pets;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Tests.Creatures.Pets;

/// <summary>The dog's record, meals, offline catch-up, modes and animations, on the shipped template.</summary>
public sealed class DogPetTests : IDisposable
{
    private DogBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private void Rebuild(int foodHunger)
    {
        _bed.Dispose();
        _bed = new DogBed(foodHunger);
    }

    [Fact]
    public void A_new_dog_is_fed_rested_and_following_and_its_first_record_says_so()
    {
        var dog = _bed.Spawn(new Vector3(1, 0, 0));

        var record = dog.GetSaveModel().ToJson();

        Assert.Equal((0f, 100f, PetState.FollowByPlayer), (dog.Hunger, dog.Energy, dog.Mode));
        // The fallbacks of -1 and null differ from the expected values, so a key missing from the
        // record fails the check.
        Assert.Equal((0f, 100f, "follow_by_player"), (record.GetFloat("hunger", -1), record.GetFloat("energy", -1), record.GetString("pet_state", null)));
        Assert.Same(dog.StateMachine!.Stay, dog.StateMachine.CurrentState);
    }

    [Theory]
    [InlineData("walk_around", PetState.WalkAround)]
    [InlineData("follow_by_player", PetState.FollowByPlayer)]
    [InlineData("sitting", PetState.FollowByPlayer)]
    [InlineData("", PetState.FollowByPlayer)]
    public void A_saved_mode_is_restored_and_an_unknown_one_follows(string saved, PetState expected)
    {
        var record = PetSaveModel.FromJson(JsonNode.Parse($$"""{"hunger": 40, "energy": 60, "pet_state": "{{saved}}"}"""));
        // Some 32 units from the house's spawn point at (10, 0, 10), so the two starting places
        // cannot be confused.
        _bed.Player.Position = new Vector3(-20, 0, 0);

        var dog = _bed.Spawn(Vector3.Zero, record);

        Assert.Equal((40f, 60f, expected), (dog.Hunger, dog.Energy, dog.Mode));
        // Walking around it starts at its house; following, beside the player.
        var home = expected == PetState.WalkAround ? _bed.House.SpawnPoint : _bed.Player.Position;
        Assert.InRange(Vector3.Distance(dog.BodyPosition with { Y = 0 }, home), 0f, 5.01f);
    }

    [Theory]
    [InlineData(2, 0, 15f)]
    [InlineData(5, 2, 5f)]
    [InlineData(0, 0, 35f)]
    public void A_meal_eats_the_whole_portions_the_hunger_allows_and_the_feeder_holds(int inFeeder, int left, float hunger)
    {
        Rebuild(foodHunger: 10);
        // Zero rates leave the meal as the only change. At 35 hunger and 10 a portion three fit:
        // five in the feeder leave two and hunger 5, while two in the feeder leave hunger 15.
        var dog = _bed.Spawn(Vector3.Zero, template: DogBed.Template(hunger: 0f, energy: 0f));
        _bed.House.Fill("dog_food", inFeeder);
        dog.Hunger = 35;
        // Runs out on the first tick, so one meal falls within the run; the timer then starts
        // again from 10 s.
        dog.EatTimer = 0.01f;

        _bed.Run(dog, 0.05f);

        Assert.Equal(hunger, dog.Hunger, 3);
        Assert.Equal(left, _bed.House.FeederAmount);
        Assert.InRange(dog.EatTimer, 9.9f, 10f);
    }

    [Fact]
    public void Another_item_in_the_feeder_feeds_nothing()
    {
        var dog = _bed.Spawn(Vector3.Zero);
        _bed.House.Fill("wood", 5);
        dog.Hunger = 80;

        dog.Eat();

        Assert.Equal((80f, 5), (dog.Hunger, _bed.House.FeederAmount));
    }

    [Theory]
    [InlineData(5, 3, 40f)]
    [InlineData(1, 0, 70f)]
    [InlineData(0, 0, 90f)]
    public void Time_away_eats_whole_portions_for_the_hunger_gained_and_drops_the_rest(int inFeeder, int left, float hunger)
    {
        Rebuild(foodHunger: 20);
        var dog = _bed.Spawn(Vector3.Zero, template: DogBed.Template(hunger: 0.05f, energy: 0.1f));
        _bed.House.Fill("dog_food", inFeeder);
        dog.Hunger = 40;
        dog.Energy = 10;

        // 1000 s at 0.05 adds 50 hunger, room for two portions of 20. With both in the feeder the
        // odd 10 is dropped and hunger stays at 40; with one it is 40 + 50 - 20 = 70.
        dog.ApplyElapsedTime(1000);

        // 50 hunger gained is two portions and a half; the energy rises at twice its falling rate, up to full.
        Assert.Equal((hunger, left), (dog.Hunger, _bed.House.FeederAmount));
        Assert.Equal(100f, dog.Energy);
        dog.Energy = 10;
        dog.ApplyElapsedTime(100);
        // 100 s at twice 0.1 adds 20 to the 10 it had.
        Assert.Equal(30f, dog.Energy, 3);
    }

    [Fact]
    public void Dog_food_worth_nothing_is_logged_once_and_never_eaten_while_hunger_still_rises()
    {
        Rebuild(foodHunger: 0);
        // The error count is shared, so it is read before the spawn and only the difference is
        // checked.
        var errors = Log.ErrorCount;
        var dog = _bed.Spawn(Vector3.Zero);
        Assert.Equal(1, Log.ErrorCount - errors);
        _bed.House.Fill("dog_food", 5);
        dog.Hunger = 50;

        dog.Eat();
        dog.ApplyElapsedTime(1000);

        Assert.Equal((0f, 5), (dog.FoodValue, _bed.House.FeederAmount));
        // 50 plus 1000 s at the template's 0.03 is 80.
        Assert.Equal(80f, dog.Hunger, 3);
    }

    [Fact]
    public void The_same_mode_restarts_nothing_and_a_new_one_starts_over_unless_the_dog_sleeps()
    {
        var dog = _bed.Spawn(Vector3.Zero);
        var machine = dog.StateMachine!;
        var changes = 0;
        machine.StateChanged = _ => changes++;

        dog.SetPetState(PetState.FollowByPlayer);
        Assert.Equal(0, changes);

        machine.GoTo(machine.Sleep);
        dog.SetPetState(PetState.WalkAround);
        // The new mode is stored at once, but the sleep is not broken off.
        Assert.Same(machine.Sleep, machine.CurrentState);
        Assert.Equal(PetState.WalkAround, dog.Mode);

        machine.GoTo(machine.Wait);
        dog.SetPetState(PetState.FollowByPlayer);
        Assert.Same(machine.Stay, machine.CurrentState);
    }

    [Theory]
    [InlineData(MovingStates.Swim, 7f, "Walk")]
    [InlineData(MovingStates.Walk, 7f, "Run")]
    [InlineData(MovingStates.Walk, 2f, "Walk")]
    [InlineData(MovingStates.Stay, 7f, "Idle")]
    public void The_movers_state_plays_walk_or_run_by_speed(string state, float speed, string trigger)
    {
        var dog = _bed.Spawn(Vector3.Zero);
        dog.PlayAnimation("Idle");
        dog.Mover!.SetSpeed(speed);
        dog.PlayAnimation("Idle");

        dog.OnMoverStateChanged(state);

        Assert.True(dog.Animator!.GetBool(trigger));
        // Exactly one trigger may be set, so the Idle played before must have been cleared when
        // another takes over.
        Assert.Single(dog.AnimationTriggers, t => dog.Animator.GetBool(t));
    }

    [Fact]
    public void Tapping_the_dog_opens_its_houses_panel()
    {
        var dog = _bed.Spawn(Vector3.Zero);

        Assert.True(dog.Use(null));

        Assert.Equal(1, _bed.House.PanelOpenings);
    }
}
