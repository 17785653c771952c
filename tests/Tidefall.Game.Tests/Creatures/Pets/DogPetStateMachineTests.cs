/*
 * Drives a dog through its state machine and checks which state each situation leads to. Time
 * passes in two ways: DogBed.Run steps the host and ticks the dog at 1/60 s, while GoTo,
 * SendEvent, ManualUpdate and UpdateAlert push one part by hand with no physics step between. The
 * bed puts the dog at the origin, so the positions given to the player and the wolf are also their
 * starting distances from it. Tests that depend on chance seed GameRandom after the dog is made,
 * so draws made while setting it up do not shift the sequence.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.StateMachines;
using Tidefall.Game.Creatures;
using Tidefall.Game.Creatures.Pets;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Tests.Creatures.Pets;

/// <summary>The dog's states on a baked floor: following, walking around, fighting, resting and its alert.</summary>
public sealed class DogPetStateMachineTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in a bed without a floor; Dispose then releases
    /// whichever bed is current.
    /// </summary>
    private DogBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// A new dog already follows, and setting the mode it has restarts nothing, so the default
    /// leaves it in Stay.
    /// </summary>
    private DogPet Dog(PetState mode = PetState.FollowByPlayer)
    {
        var dog = _bed.Spawn(Vector3.Zero);
        dog.SetPetState(mode);
        return dog;
    }

    /// <summary>
    /// Needs a dog whose machine exists, which Spawn provides. States are compared by reference
    /// with the machine's own instances.
    /// </summary>
    private static SimpleState State(DogPet dog) => dog.StateMachine!.CurrentState;

    // --- follow ---

    [Fact]
    public void A_following_dog_sets_off_once_the_player_is_beyond_reach_and_stays_on_arrival()
    {
        var dog = Dog();
        var machine = dog.StateMachine!;
        // At 2 units the player is still within reach, so half a second of thinking must not move
        // the dog.
        _bed.Player.Position = new Vector3(2, 0, 0);
        _bed.Run(dog, 0.5f);
        Assert.Same(machine.Stay, State(dog));

        _bed.Player.Position = new Vector3(6, 0, 0);
        _bed.Run(dog, 0.3f);
        Assert.Same(machine.Move, State(dog));

        // The ten seconds are only a cap; the run ends on the tick that brings the dog to Stay.
        _bed.Run(dog, 10f, () => State(dog) == machine.Stay);
        Assert.Same(machine.Stay, State(dog));
        // 6.25 is 2.5 squared. The body's height is flattened because the player marker lies at Y
        // 0.
        Assert.InRange(Vector3.DistanceSquared(dog.BodyPosition with { Y = 0 }, _bed.Player.Position), 0f, 6.25f);
    }

    [Fact]
    public void A_dog_far_behind_runs_and_walks_again_once_near()
    {
        var dog = Dog();
        _bed.Player.Position = new Vector3(28, 0, 0);

        // 7 is the template's run speed and 2 its walk speed; 28 units is far enough to make the
        // dog run.
        _bed.Run(dog, 2f, () => dog.Mover!.Speed == 7f);
        Assert.Equal(7f, dog.Mover!.Speed);

        _bed.Run(dog, 10f, () => dog.Mover.Speed == 2f);
        Assert.Equal(2f, dog.Mover.Speed);
        // 225 is 15 squared: the dog must have come within 15 units before it slows down.
        Assert.InRange(dog.Mover.LastDistanceSqr, 0f, 225f);
    }

    [Fact]
    public void A_failed_move_waits_until_the_player_has_moved_more_than_a_little()
    {
        var dog = Dog();
        var machine = dog.StateMachine!;
        _bed.Player.Position = new Vector3(6, 0, 0);
        _bed.Run(dog, 0.3f);
        // The failure is sent by hand, so the path itself is sound and only the machine's answer
        // is tested.
        machine.SendEvent(PetEvents.TargetReachFailed, null);
        Assert.Same(machine.Wait, State(dog));

        // 1.5 units from where the player stood at the failure is too little, even after 4.1 s.
        _bed.Player.Position = new Vector3(7.5f, 0, 0);
        _bed.Run(dog, 4.1f);
        Assert.Same(machine.Wait, State(dog));

        // This is 2 units from the place of the failure and 2.5 from the last stop, so it is far
        // enough measured from either.
        _bed.Player.Position = new Vector3(6, 0, 2);
        _bed.Run(dog, 2.1f);
        Assert.Same(machine.Move, State(dog));
    }

    [Fact]
    public void A_player_beyond_300_units_loses_the_dog_until_the_player_is_back()
    {
        var dog = Dog();
        var machine = dog.StateMachine!;
        machine.GoTo(machine.Wait);
        _bed.Player.Position = new Vector3(301, 0, 0);
        _bed.Run(dog, 2.1f);
        Assert.Same(machine.Lost, State(dog));

        _bed.Player.Position = new Vector3(299, 0, 0);
        // Stopping at the first state after Lost matters: at 299 units the player is still beyond
        // reach, so Stay would soon give way to Move.
        _bed.Run(dog, 5.1f, () => State(dog) != machine.Lost);
        Assert.Same(machine.Stay, State(dog));
    }

    // --- walk around ---

    [Fact]
    public void Walking_around_wanders_96_times_in_100_and_sleeps_the_rest()
    {
        var dog = Dog(PetState.WalkAround);
        var machine = dog.StateMachine!;
        GameRandom.Seed(7);
        var sleeps = 0;
        for (var i = 0; i < 1000; i++)
        {
            // WalkAround hands over within this same call, so the state read next is already Move
            // or Sleep.
            machine.GoTo(machine.WalkAround);
            if (State(dog) == machine.Sleep) sleeps++;
            else Assert.Same(machine.Move, State(dog));
        }

        // 4 in 100 of 1000 draws is 40 sleeps; the range leaves 15 either way.
        Assert.InRange(sleeps, 25, 55);

        // Walk around leaves from its own entry: the move it goes to is reported after it and is where the machine ends.
        var reported = new List<SimpleState>();
        // The machine goes to Stay before the callback is attached, so that change is not in the
        // list.
        machine.GoTo(machine.Stay);
        machine.StateChanged = m => reported.Add(m.CurrentState);
        // Seeding again fixes the single draw that follows; with this seed it is a wander, not a
        // sleep.
        GameRandom.Seed(7);
        machine.GoTo(machine.WalkAround);
        Assert.Equal([machine.WalkAround, machine.Move], reported);
        Assert.Same(machine.Move, State(dog));
    }

    [Theory]
    [InlineData("water", true)]
    [InlineData("no ground", false)]
    public void Ten_refused_wander_points_send_the_dog_to_wait(string refusal, bool floor)
    {
        // The field initializer has already built a bed with a floor, so it is released before its
        // replacement is made.
        _bed.Dispose();
        _bed = new DogBed(floor: floor);
        // The box reaches 50 units each way and from 1 below the floor to 1 above, covering the
        // ground around the dog.
        if (refusal == "water") _bed.Water(new Vector3(0, 0, 0), new Vector3(100, 2, 100));
        var dog = _bed.Spawn(Vector3.Zero);
        var machine = dog.StateMachine!;
        dog.SetPetState(PetState.WalkAround);
        GameRandom.Seed(1);

        // Enters the state again after the seed, so the refused points come from a known sequence
        // whatever SetPetState drew.
        machine.GoTo(machine.WalkAround);

        Assert.Same(machine.Wait, State(dog));
        Assert.False(dog.StateMachine!.WalkAround.FindWanderPoint(out _));
    }

    [Fact]
    public void A_waiting_wanderer_walks_around_again_once_the_player_is_within_50_units_and_never_chases()
    {
        var dog = Dog(PetState.WalkAround);
        var machine = dog.StateMachine!;
        var entered = new List<SimpleState>();
        // WalkAround passes on within the call that enters it, so it can be missed as the current
        // state between ticks; the callback catches it.
        machine.StateChanged = m => entered.Add(m.CurrentState);
        machine.GoTo(machine.Wait);
        _bed.Player.Position = new Vector3(60, 0, 0);
        _bed.Run(dog, 4.1f);
        Assert.Same(machine.Wait, State(dog));

        _bed.Player.Position = new Vector3(40, 0, 0);
        _bed.Run(dog, 2.1f);
        Assert.Contains(machine.WalkAround, entered);

        machine.GoTo(machine.Move);
        // The wolf is only 3 units away, so it is the mode, not the distance, that keeps the dog
        // in Move.
        dog.SetTarget(_bed.Wolf(new Vector3(3, 0, 0)).Target);
        Assert.Same(machine.Move, State(dog));
    }

    // --- fight ---

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_target_sends_a_staying_or_moving_follower_to_chase(bool moving)
    {
        var dog = Dog();
        var machine = dog.StateMachine!;
        if (moving) machine.GoTo(machine.Move);
        var wolf = _bed.Wolf(new Vector3(8, 0, 0));

        // SetTarget changes the state itself: no step or tick runs before the checks, and the
        // mover already has the wolf's position as its goal.
        dog.SetTarget(wolf.Target);

        Assert.Same(machine.Chase, State(dog));
        Assert.Equal(wolf.Target!.Transform.Position, dog.Mover!.GetTarget());
    }

    [Fact]
    public void A_reached_target_is_bitten_at_once_in_the_players_name_and_a_bite_cut_short_resumes_its_timer()
    {
        var dog = Dog();
        var machine = dog.StateMachine!;
        var wolf = _bed.Wolf(new Vector3(1, 0, 0));
        dog.PlayerTarget = _bed.PlayerTarget();
        var health = wolf.GetHealth();
        dog.SetTarget(wolf.Target);

        // SetTarget has put the dog in Chase; the event stands for the mover's arrival, as the
        // wolf is already 1 unit away.
        machine.SendEvent(PetEvents.TargetReached, null);
        Assert.Same(machine.Attack, State(dog));
        machine.Attack.ManualUpdate(DogBed.Dt);

        Assert.True(wolf.GetHealth() < health);
        // The bite sets the timer to the template's 0.8 s. Had this update's 1/60 s been taken off
        // as well, it would read about 0.783 and fail.
        Assert.InRange(machine.Attack.StrikeTimer, 0.79f, 0.8f);

        // Out of reach, it chases; back in reach, the strike waits only what was left.
        wolf.PlaceAt(new Vector3(9, 0, 0));
        // A timer at zero makes the next update a strike, and that is where the dog finds the wolf
        // out of reach.
        machine.Attack.StrikeTimer = 0f;
        machine.Attack.ManualUpdate(DogBed.Dt);
        Assert.Same(machine.Chase, State(dog));
        machine.Attack.StrikeTimer = 0.3f;
        machine.SendEvent(PetEvents.TargetReached, null);
        machine.Attack.ManualUpdate(0.1f);
        // 0.3 less the 0.1 s update leaves 0.2: entering Attack again neither resets the timer nor
        // bites early.
        Assert.Equal(0.2f, machine.Attack.StrikeTimer, 3);
    }

    [Fact]
    public void The_shipped_dogs_bite_takes_15_in_the_players_name()
    {
        // Uses the template from the game's catalogue rather than the bed's own copy, so the
        // shipped numbers are what is tested.
        var dog = _bed.Spawn(Vector3.Zero, template: GameContext.Current.Catalogue.PetTemplates["dog"]);
        var wolf = _bed.Wolf(new Vector3(1, 0, 0));
        var player = dog.PlayerTarget = _bed.PlayerTarget();
        var health = wolf.GetHealth();
        dog.SetTarget(wolf.Target);

        dog.Attack();

        Assert.Equal(health - 15f, wolf.GetHealth());
        // The wolf turns on the player's target, not on the dog that bit it.
        Assert.Same(player, wolf.CurrentTarget);
    }

    [Fact]
    public void A_dead_target_is_dropped_and_the_dog_stays()
    {
        var dog = Dog();
        var machine = dog.StateMachine!;
        var wolf = _bed.Wolf(new Vector3(1, 0, 0));
        dog.SetTarget(wolf.Target);
        machine.SendEvent(PetEvents.TargetReached, null);
        wolf.Kill();

        // Makes the strike due now, so a single update is the one that meets the dead target.
        machine.Attack.StrikeTimer = 0f;
        machine.Attack.ManualUpdate(DogBed.Dt);

        Assert.Null(dog.CurrentTarget);
        Assert.Same(machine.Stay, State(dog));
    }

    [Fact]
    public void A_failed_chase_stays_rather_than_waits()
    {
        var dog = Dog();
        var machine = dog.StateMachine!;
        dog.SetTarget(_bed.Wolf(new Vector3(8, 0, 0)).Target);

        // The same event that sends a dog from Move to Wait sends it from Chase to Stay.
        machine.SendEvent(PetEvents.TargetReachFailed, null);

        Assert.Same(machine.Stay, State(dog));
    }

    // --- rest ---

    [Theory]
    [InlineData(4.9f, 0f)]
    [InlineData(100f, 90f)]
    public void A_tired_or_hungry_dog_goes_to_sleep(float energy, float hunger)
    {
        var dog = Dog();
        // Keeps the player within reach, so following gives the dog no reason to move. Each data
        // row then tests one cause alone: low energy without hunger, or hunger at full energy.
        _bed.Player.Position = new Vector3(1, 0, 0);
        dog.Energy = energy;
        dog.Hunger = hunger;

        _bed.Run(dog, 0.3f);

        Assert.Same(dog.StateMachine!.Sleep, State(dog));
    }

    [Fact]
    public void Sleep_restores_energy_five_times_faster_than_it_drains_and_ends_fed_and_rested()
    {
        // A drain of 1 a second makes the rates easy to read, and zero hunger leaves energy as the
        // only thing that can prolong the sleep.
        var dog = _bed.Spawn(Vector3.Zero, template: DogBed.Template(hunger: 0f, energy: 1f));
        var machine = dog.StateMachine!;
        _bed.Player.Position = new Vector3(1, 0, 0);
        dog.Energy = 4f;
        _bed.Run(dog, 0.3f);
        Assert.Same(machine.Sleep, State(dog));

        // Five times the drain back, less the drain itself: 4 a second.
        var before = dog.Energy;
        _bed.Run(dog, 1f);
        Assert.InRange(dog.Energy - before, 3.9f, 4.1f);

        // From about 8 energy at 4 a second, 50 is some ten seconds away, well inside the cap.
        _bed.Run(dog, 20f, () => State(dog) != machine.Sleep);
        Assert.Same(machine.Stay, State(dog));
        Assert.InRange(dog.Energy, 50f, 60f);
    }

    [Fact]
    public void A_state_entered_again_keeps_its_think_timer()
    {
        var dog = Dog();
        var machine = dog.StateMachine!;
        machine.GoTo(machine.Lost);
        // The first update fills the timer with about 5 s; the 2 s update below then leaves about
        // 3.
        machine.Lost.ManualUpdate(DogBed.Dt);
        Assert.InRange(machine.Lost.ThinkTimer, 4.9f, 5f);
        machine.Lost.ManualUpdate(2f);

        machine.GoTo(machine.Stay);
        machine.GoTo(machine.Lost);

        // No update runs after the return, so a timer reset on entry would not read just under 3
        // here.
        Assert.InRange(machine.Lost.ThinkTimer, 2.9f, 3f);
    }

    [Fact]
    public void A_staying_dog_barks_39_times_in_100_and_never_in_water()
    {
        var dog = Dog();
        var stay = dog.StateMachine!.Stay;
        _bed.Player.Position = new Vector3(1, 0, 0);
        GameRandom.Seed(3);
        var barks = 0;
        for (var i = 0; i < 1000; i++)
        {
            // One millisecond is less than a tick, so each update runs the timer out and makes one
            // draw.
            stay.BarkTimer = 0.001f;
            dog.PlayAnimation(PetEvents.Idle);
            stay.ManualUpdate(DogBed.Dt);
            // A bark is recognised by the longer pause it leaves, above 14 s; the expected count
            // is 390 of 1000.
            if (stay.BarkTimer > 14f) barks++;
        }
        Assert.InRange(barks, 340, 440);

        dog.Mover!.WaterSensor!.SetWaterState(true);
        dog.StateMachine.GoTo(dog.StateMachine.Wait);
        // In water the dog plays Walk even while it waits.
        Assert.True(dog.Animator!.GetBool(PetEvents.Walk));
        dog.StateMachine.GoTo(stay);
        for (var i = 0; i < 100; i++)
        {
            stay.BarkTimer = 0.001f;
            stay.ManualUpdate(DogBed.Dt);
            // A pause of 5 to 10 s is the one without a bark, so each of the hundred draws must
            // land here.
            Assert.InRange(stay.BarkTimer, 5f, 10f);
        }
    }

    // --- alert ---

    [Fact]
    public void The_alert_rises_with_targets_takes_the_nearest_above_a_half_and_drops_it_below_a_tenth()
    {
        var dog = Dog();
        var finder = dog.TargetFinder!;
        var wolf = _bed.Wolf(new Vector3(10, 0, 0));

        var took = 0f;
        // Only the alert is advanced; the host is not stepped, so the wolf and the dog keep their
        // places.
        for (; took < 10f && dog.CurrentTarget == null; took += DogBed.Dt) dog.UpdateAlert(finder, DogBed.Dt);
        // Passing a half after about 2.5 s means the alert rises by some 0.2 a second.
        Assert.InRange(took, 2.5f, 2.6f);
        Assert.Same(wolf.Target, dog.CurrentTarget);

        wolf.PlaceAt(new Vector3(100, 0, 0));
        // Searches at once, so the finder no longer lists the wolf and the fall is timed from
        // here.
        finder.SearchNow();
        var dropped = 0f;
        for (; dropped < 10f && dog.CurrentTarget != null; dropped += DogBed.Dt) dog.UpdateAlert(finder, DogBed.Dt);
        // Falling from just above 0.5 to 0.1 in about 4.45 s is some 0.09 a second.
        Assert.InRange(dropped, 4.4f, 4.5f);
    }
}
