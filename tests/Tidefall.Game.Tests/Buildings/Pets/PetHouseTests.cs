/*
 * Follows a pet house from creation through saving, reloading and destruction, and checks what a
 * tap on it opens. Tests enter a level, create the house through the registry and read its dog and
 * feeder from the logic component. Panels are not shown but recorded by the fake gameplay
 * services, which Enter hands to the current context after entering the level. Since the dog's
 * hunger depends on time away, the reload test freezes the game clock, and Dispose resets it for
 * later tests.
 */
using System.Numerics;
using Tidefall.Game.Buildings.Pets;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Creatures.Pets;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Loot;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Host.Logging;
using Tidefall.Host.Timing;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Tests.Buildings.Pets;

/// <summary>The pet house on the test level with the shipped templates: its dog, its record, its panel and its end.</summary>
public sealed class PetHouseTests : IDisposable
{
    private readonly FakeEntityGameplayServices _services = new();
    /// <summary>
    /// Not read-only, because the unknown-pet test swaps in a host with altered data; Dispose then
    /// releases whichever host is current.
    /// </summary>
    private LevelHost _level = new();

    public PetHouseTests() => Enter();

    public void Dispose()
    {
        _level.Dispose();
        GameClock.Reset();
    }

    private void Enter()
    {
        _level.Enter(LevelHost.AddScene("TestLevel"));
        // Assigned on each entry, so taps after a reload are recorded as well.
        GameContext.Current.GameplayServices = _services;
    }

    private PetHouseLogicComponent House(Vector3 at, float yaw)
    {
        var entity = _level.Registry.CreateEntityByTemplateName("pet_house", null, false)!;
        // The pose is set before RestoreNewEntities, because the dog's starting place is worked
        // out from the house's position and facing.
        entity.Transform.SetPositionAndRotation(at, Angles.Euler(0, yaw, 0));
        entity.RegisterForSave();
        _level.Registry.RestoreNewEntities();
        return entity.GetLogicComponent<PetHouseLogicComponent>()!;
    }

    [Fact]
    public void A_new_house_makes_its_dog_two_units_ahead_with_the_defaults_and_its_first_save_holds_them()
    {
        var house = House(new Vector3(5, 0, 5), 90);

        var dog = house.Dog!;
        // A yaw of 90 degrees faces +x, so two units ahead of (5, 0, 5) is (7, 0, 5). The height
        // is flattened to leave only the horizontal distance.
        Assert.InRange(Vector3.Distance(new Vector3(7, 0, 5), dog.BodyPosition with { Y = 0 }), 0f, 0.01f);
        // The loaded record stays null for a new house, yet writing the save builds a pet entry
        // from the live dog.
        Assert.Null(house.HouseData!.PetSaveModel);
        var body = house.Entity!.WriteSaveModel().GetComponent<PetHouseComponentSaveModel>()!.Write();
        var pet = body.GetObject(PetHouseComponentSaveModel.PetKey);
        // The fallbacks of -1 and null differ from the expected values, so a missing key can't
        // pass as a default.
        Assert.Equal((0f, 100f, "follow_by_player"), (pet.GetFloat("hunger", -1), pet.GetFloat("energy", -1), pet.GetString("pet_state", null)));
    }

    [Fact]
    public void A_saved_dog_comes_back_with_its_record_and_the_time_away_and_goes_with_its_house()
    {
        var start = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        // Freezing the clock before saving gives the record an exact time to measure the absence
        // from.
        GameClock.Freeze(start);
        var house = House(new Vector3(5, 0, 5), 0);
        house.Dog!.Hunger = 40;
        house.Dog.SetPetState(PetState.WalkAround);
        house.FeederInventory!.AddItem(ItemBaseManager.GetInstance().GetItem("dog_food"), 3);
        _level.SaveAndReload();
        _level.Manager.LeaveScene();
        // The clock moves on while no scene is entered, so the whole 2,000 s count as time away
        // when Enter loads the house.
        GameClock.Freeze(start.AddSeconds(2000));
        Enter();

        var again = Assert.Single(_level.Registry.FindAll(e => e.TemplateName == "pet_house")).GetLogicComponent<PetHouseLogicComponent>()!;
        // 2,000 s at 0.03 is 60 hunger, two portions of 30 taken from the feeder; the energy was full already.
        var dog = again.Dog!;
        Assert.Equal((40f, 100f, PetState.WalkAround), (dog.Hunger, dog.Energy, dog.Mode));
        Assert.Equal(1, again.GetFeederItem().GetAmount());

        again.Entity!.Destroy();
        _level.Tick(2);
        // The dog is a separate object, so it has to be removed along with its house; two frames
        // are allowed for that.
        Assert.False(dog.IsAlive);
        Assert.Null(again.Dog);
    }

    [Fact]
    public void A_tap_on_the_house_opens_the_pet_panel_over_the_dog_and_the_feeder_slot_that_takes_only_dog_food()
    {
        var house = House(Vector3.Zero, 0);
        var feeder = house.FeederInventory!.GetSlots()[0];
        var items = ItemBaseManager.GetInstance();
        // The slot itself filters items: other food, such as canned beans, is refused too.
        Assert.Equal((true, false), (feeder.CanAccept(items.GetItem("dog_food")), feeder.CanAccept(items.GetItem("canned_beans"))));

        house.Entity!.RaiseEvent(InteractionEvents.PlayerStartInteraction, null);

        var opened = Assert.Single(_services.OpenedPanels);
        Assert.Equal("PetPanel", opened[LootboxEvents.CustomPanelKey]);
        // The panel receives the live dog and slot, not copies, so what it changes reaches the
        // house directly.
        Assert.Same(house.Dog, opened[PetPanel.PetParameter]);
        Assert.Same(house.FeederInventory!.GetSlots()[0], opened[PetPanel.FeederSlotParameter]);
    }

    [Fact]
    public void A_house_naming_no_known_pet_logs_it_keeps_no_dog_and_opens_its_feeder_in_the_box_panel()
    {
        _level.Dispose();
        // Edits the placed-object data before the host loads it. Replace changes nothing if the
        // text isn't found; the test would then fail, as the house would get its usual dog.
        _level = new LevelHost(files => files["PlacedObjectsData.json"] = files["PlacedObjectsData.json"]
            .Replace("\"pet_template_name\": \"dog\"", "\"pet_template_name\": \"cat\"", StringComparison.Ordinal));
        Enter();
        // The error counter isn't reset per test, so only the difference from this point is
        // compared.
        var errors = Log.ErrorCount;

        var house = House(Vector3.Zero, 0);
        house.Entity!.RaiseEvent(InteractionEvents.PlayerStartInteraction, null);

        Assert.Null(house.Dog);
        Assert.Equal(1, Log.ErrorCount - errors);
        Assert.Contains(_level.Errors, e => e.Contains("'cat'", StringComparison.Ordinal));
        var opened = Assert.Single(_services.OpenedPanels);
        // Without a dog the tap falls back to the ordinary box panel, which keeps the feeder's
        // contents within reach.
        Assert.Equal(LootboxEvents.InventoryBoxPanel, opened[LootboxEvents.CustomPanelKey]);
        Assert.Same(house.FeederInventory, opened[LootboxEvents.InventoryKey]);
        Assert.False(opened.ContainsKey(PetPanel.PetParameter));
    }
}
