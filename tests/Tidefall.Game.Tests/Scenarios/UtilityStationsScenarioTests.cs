using System.Numerics;
using Tidefall.Game.Buildings.Farming;
using Tidefall.Game.Buildings.Stations.Utility;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Renewable;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.PlayerUi.Crafting.Panel;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.World.Time;
using Tidefall.Host.Input;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The utility stations through the real start-up on the shelter fixture: the base camp's well drunk from and a
/// bottle filled, a bed set down and slept in (then refused for want of coins), the camp's storage box filled and
/// found full again after Continue, and carrots planted, left four hours and harvested.
/// </summary>
public sealed class UtilityStationsScenarioTests : ShelterStageScenario
{
    private static GameContext Game => GameContext.Current;

    private static IInventory PlayerInventory => Game.World.PlayerEntity!.Inventory.PlayerInventory;

    private static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    private static EntityController Single(string template) =>
        Assert.Single(Game.Level.LevelEntityRegistry!.FindAll(e => e.TemplateName == template && !e.Destroyed));

    private static float Hours => (Game.Clock.DayOfYear + Game.Clock.CycleTime / GameTimeController.CycleLength) * 24f;

    /// <summary>The station set down two metres ahead, as the placer sets one down.</summary>
    private static EntityController SetDown(string template, float turn)
    {
        var registry = Game.Level.LevelEntityRegistry!;
        var entity = registry.CreateEntityByTemplateName(template, null, false)!;
        var ahead = Vector3.Transform(Player.Transform.Forward with { Y = 0 }, Tidefall.Host.Mathematics.Angles.Euler(0, turn, 0));
        var at = Player.Transform.Position + Vector3.Normalize(ahead) * 2.5f;
        at.Y = Tidefall.Host.Landscape.Terrain.ActiveIn(Player.Engine)!.SampleHeight(at);
        entity.Transform.Position = at;
        registry.RestoreNewEntities();
        entity.RegisterForSave();
        return entity;
    }

    /// <summary>Walks up to the station, looks at it and presses E.</summary>
    private void Use(EntityController station, float height)
    {
        var at = station.Transform.Position;
        var stand = at + Vector3.Normalize((Player.Transform.Position - at) with { Y = 0 }) * 2f;
        stand.Y = at.Y + 1f;
        Player.Transform.Position = stand;
        Input.Run(0.4f);
        PlayerAim.HomeIn(Input, Player, at + new Vector3(0, height, 0));
        Input.Tap(Key.E);
        Input.Run(0.2f);
    }

    private T Panel<T>() where T : Tidefall.Host.Objects.Component => ShelterFixture.Open<T>(Engine);

    private void CloseInventory()
    {
        Input.Tap(Key.Escape);
        Input.Run(0.2f);
    }

    private void SaveAndContinueLater(double hours)
    {
        Input.Tap(Key.Escape);
        Input.Click(Panel<UiIngameOptionsView>().SaveButton!);
        Input.Tap(Key.Escape);
        Input.Click(Panel<UiIngameOptionsView>().ExitButton!);
        Input.Click(Panel<UiConfirmExitGameDialogView>().AcceptButton!);
        GameClock.Freeze(FirstPlayableRunScenarioTests.Start.AddHours(hours));
        ShelterFixture.Continue(Boot, Input);
    }

    [Fact]
    public void Water_sleep_storage_and_a_garden_work_from_a_continued_shelter()
    {
        ShelterFixture.Write(Boot, Input);
        ShelterFixture.Continue(Boot, Input);
        var stats = Game.World.PlayerEntity!.Stats.MainStats;

        // The camp's well: a drink quenches thirst, an empty bottle comes back full.
        var well = Single("well");
        well.GetDataComponent<RenewableResourceDataComponent>()!.GetRenewableResource("water")!.SetAmount(50);
        stats.Thirst.Value = 20;
        PlayerInventory.AddItem(Item("empty_bottle"), 1);
        Use(well, 0.6f);
        var wellPanel = Panel<UiWellPanelView>();
        Input.Click(wellPanel.DrinkWaterButton!);
        Assert.True(stats.Thirst.Value > 50f, $"thirst {stats.Thirst.Value}");
        Input.Click(wellPanel.FillBottleButton!);
        Assert.Equal(0, PlayerInventory.CountItem(Item("empty_bottle")));
        Assert.Equal(1, well.GetDataComponent<InventoryDataComponent>()!.GetInventory(InventoryNames.DestinationInventory)!.CountItem(Item("water_bottle")));
        Assert.Matches(@"^30\.\d%$", wellPanel.PercentLabel!.Text);
        CloseInventory();

        // A bed: eight coins buy eight hours and eighty energy; with none left the coins dialog opens.
        var bed = SetDown("bed", 90);
        Game.Wallet.SetMoney(8, 8);
        stats.Energy.Value = 10;
        var before = Hours;
        Use(bed, 0.45f);
        var sleep = Panel<UiSleepOnBedView>();
        sleep.ScrollBar!.Value = 7.5f / 11f;
        Assert.Equal("8/12", sleep.HourLabel!.Text);
        Input.Click(sleep.SkipTimeButton!);
        Assert.Equal(0, Game.Wallet.GetMoney());
        Assert.Equal(8f, Hours - before, 0);
        Assert.Equal(90f, stats.Energy.Value, 0);
        Use(bed, 0.45f);
        Input.Click(Panel<UiSleepOnBedView>().SkipTimeButton!);
        Input.Click(Panel<InGameNotEnoughMoneyDialog>().CloseButton!);

        // The camp's storage box holds what is put into it, and a garden bed takes carrot seeds.
        var box = Single("storage_box_small");
        Use(box, 0.3f);
        var boxPanel = Panel<UiInventoryBoxPanel>();
        boxPanel.Inventory!.AddItem(Item("stone"), 7);
        CloseInventory();

        var garden = SetDown("garden_bed", -90);
        Use(garden, 0.3f);
        var gardenPanel = Panel<GardenBedPanel>();
        gardenPanel.SourceInventoryPanel!.Inventory!.GetSlotAt(0)!.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("carrot_seeds", 2));
        Input.Click(gardenPanel.PlantSeedsButton!);
        Assert.Equal(GardenBedState.Planted, garden.GetDataComponent<GardenBedDataComponent>()!.CurrentState);
        CloseInventory();

        // Four hours away: the box kept its stones and the carrots are grown.
        SaveAndContinueLater(4);
        Assert.Equal(7, Single("storage_box_small").GetDataComponent<InventoryDataComponent>()!.GetInventory(UtilityStationEvents.StorageInventory)!.CountItem(Item("stone")));
        garden = Single("garden_bed");
        Input.Run(0.2f);
        Assert.Equal(GardenBedState.ReadyToHarvest, garden.GetDataComponent<GardenBedDataComponent>()!.CurrentState);
        Use(garden, 0.3f);
        gardenPanel = Panel<GardenBedPanel>();
        Input.Click(gardenPanel.HarvestButton!);
        var output = gardenPanel.OutputInventoryPanel!.Inventory!;
        Assert.Equal((3, 1), (output.CountItem(Item("carrot")), output.CountItem(Item("carrot_seeds"))));
        Assert.Empty(Boot.Errors);
    }
}
