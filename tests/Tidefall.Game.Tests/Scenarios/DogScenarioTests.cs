using System.Numerics;
using Tidefall.Game.Buildings.Pets;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Creatures.Animals;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.Pets;
using Tidefall.Game.Creatures.SpawnZones;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.World;
using Tidefall.Host.Input;
using Tidefall.Host.Landscape;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The dog through the real start-up, on the shelter fixture: a pet house set down brings the dog out in front of
/// it, the dog follows the player and runs to catch up, bites a wolf to death in the player's name, wanders in the
/// other mode, eats from the feeder, and after a save and an hour away comes back fed from the feeder by the rules
/// of time away, in its mode, at its house.
/// </summary>
public sealed class DogScenarioTests : ShelterStageScenario
{
    private static PetHouseLogicComponent House() =>
        Assert.Single(LevelManager.Instance!.LevelEntityRegistry!.FindAll(e => e.TemplateName == "pet_house" && !e.Destroyed)).GetLogicComponent<PetHouseLogicComponent>()!;

    /// <summary>The player set down on the ground <paramref name="metres"/> from the house, beside the dog's way.</summary>
    private void StandOff(PetHouseLogicComponent house, float metres)
    {
        var at = house.Transform.Position + Vector3.Normalize((Player.Transform.Position - house.Transform.Position) with { Y = 0 }) * metres;
        at.Y = Terrain.ActiveIn(Engine)!.SampleHeight(at) + 0.1f;
        Player.Transform.Position = at;
    }

    /// <summary>A wolf of the shipped template standing at the point; nothing ticks it, so it waits there.</summary>
    private static PredatorAnimal Wolf(Vector3 at)
    {
        var template = FactoryManager.GetLifeFormTypeTable().GetTemplate(BasicLifeFormType.Wolf)!;
        var wolf = AssetResourcesManager.Instantiate(template.LifeFormPrefab!, null, false)!.GetComponent<PredatorAnimal>()!;
        wolf.Init(template);
        wolf.OnPopFromPool();
        wolf.PlaceAt(at + LifeFormSpawnPlacer.PlaceLift);
        return wolf;
    }

    private float DogToPlayer(DogPet dog) => Vector3.Distance(dog.BodyPosition with { Y = 0 }, Player.Transform.Position with { Y = 0 });

    [Fact]
    public void A_pet_house_brings_a_dog_that_follows_wanders_eats_and_is_back_after_an_hour_away()
    {
        ShelterFixture.Write(Boot, Input);
        ShelterFixture.Continue(Boot, Input);
        var ground = PlayerAim.FreeGround(Player, new Vector3(0.6f, 0.7f, 0.7f), 4f);
        Player.Equipment!.Equip(ItemHolderFactory.GetInstance().CreateByName("pet_house", 1));
        Input.Run(0.2f);
        PlayerAim.HomeIn(Input, Player, ground);
        Input.Run(0.6f);
        Input.Tap(Key.Enter);
        Input.Run(0.1f);

        var house = House();
        var dog = house.Dog!;
        Assert.InRange(Vector3.Distance(dog.BodyPosition with { Y = 0 }, house.GetPetSpawnPoint() with { Y = 0 }), 0f, 0.5f);
        Assert.Equal((PetState.FollowByPlayer, 100f), (dog.Mode, MathF.Round(dog.Energy)));
        Assert.InRange(dog.Hunger, 0f, 0.01f);

        // Twelve metres off it walks up to the player; twenty-five off it runs first.
        StandOff(house, 12f);
        ShelterFixture.WaitFor(Boot, Input, () => DogToPlayer(dog) < 2.6f, $"the dog did not come up to the player: {DogToPlayer(dog)} m", 900);
        StandOff(house, -25f);
        ShelterFixture.WaitFor(Boot, Input, () => dog.Mover!.Speed == 7f, "the dog did not run to catch up", 300);
        ShelterFixture.WaitFor(Boot, Input, () => DogToPlayer(dog) < 2.6f, $"the dog did not catch up: {DogToPlayer(dog)} m", 900);

        // E on the dog opens its house's panel over the dog.
        Input.Run(0.5f);
        PlayerAim.HomeIn(Input, Player, dog.BodyPosition + new Vector3(0, 0.45f, 0));
        Input.Tap(Key.E);
        Input.Run(0.3f);
        Assert.Same(dog, Assert.Single(Engine.Objects.FindAll<PetPanel>(), p => p.IsAlive && p.Root.ActiveSelf).Pet);
        Input.Tap(Key.Escape);
        Input.Run(0.3f);

        // A wolf near: the dog takes it on, bites it with its own bite until it falls, and the kill is the player's.
        var wolfAt = dog.BodyPosition + new Vector3(8, 0, 0);
        wolfAt.Y = Terrain.ActiveIn(Engine)!.SampleHeight(wolfAt);
        var wolf = Wolf(wolfAt);
        var experience = GlobalWorldController.Instance!.PlayerEntity!.Experience.Experience;
        ShelterFixture.WaitFor(Boot, Input, () => dog.CurrentTarget == wolf.Target, "the dog did not take on the wolf", 600);
        ShelterFixture.WaitFor(Boot, Input, () => wolf.GetHealth() < wolf.GetMaxHealth(), "the dog did not bite", 600);
        Assert.Equal(wolf.GetMaxHealth() - 15f, wolf.GetHealth());
        ShelterFixture.WaitFor(Boot, Input, () => !wolf.IsLifeFormAlive, $"the wolf is still standing at {wolf.GetHealth()}", 1800);
        Input.Run(1f);
        Assert.Equal(experience + 3f, GlobalWorldController.Instance.PlayerEntity.Experience.Experience);
        Assert.Null(dog.CurrentTarget);

        dog.SetPetState(PetState.WalkAround);
        var from = dog.BodyPosition;
        ShelterFixture.WaitFor(Boot, Input, () => Vector3.Distance(from, dog.BodyPosition) > 3f, "the dog did not wander", 900);

        // A meal: hunger above one portion and two in the feeder.
        house.FeederInventory!.AddItem(ItemBaseManager.GetInstance().GetItem("dog_food"), 2);
        dog.Hunger = 31f;
        Input.Run(10.5f);
        Assert.Equal(1, house.GetFeederItem().GetAmount());
        Assert.InRange(dog.Hunger, 1f, 2f);

        var hunger = dog.Hunger;
        Input.Tap(Key.Escape);
        Input.Click(ShelterFixture.Open<UiIngameOptionsView>(Engine).SaveButton!);
        Input.Tap(Key.Escape);
        Input.Click(ShelterFixture.Open<UiIngameOptionsView>(Engine).ExitButton!);
        Input.Click(ShelterFixture.Open<UiConfirmExitGameDialogView>(Engine).AcceptButton!);
        GameClock.Freeze(FirstPlayableRunScenarioTests.Start.AddHours(1));
        ShelterFixture.Continue(Boot, Input);

        // An hour is 108 hunger, three portions: the one left in the feeder is eaten, the rest is hunger.
        var back = House();
        var again = back.Dog!;
        Assert.False(dog.IsAlive);
        Assert.Equal(hunger + 108f - 30f, again.Hunger, 0);
        Assert.InRange(again.Energy, 99.5f, 100f);
        Assert.True(back.GetFeederItem().IsNull);
        Assert.Equal(PetState.WalkAround, again.Mode);
        // Set down at its house, it has set off on its first wander of at most 15 m.
        Assert.InRange(Vector3.Distance(again.BodyPosition with { Y = 0 }, back.GetPetSpawnPoint() with { Y = 0 }), 0f, 16f);
        Assert.Empty(Boot.Errors);
    }
}
