/*
 * Plays one long session at three placed stations, driving the game by keys and clicks and reading
 * results from the station entities' inventories and conversion data. SetDown places a station,
 * OpenWithE opens its panel, Close shuts it, and SaveAndContinue leaves for the menu and comes
 * back with the clock moved on. The steps depend on each other: the fire lit early must still be
 * cooking at the first save, and the planks started later must still be unfinished at the second.
 * Stations are looked up by template name, so the session may hold only one of each kind.
 */
using System.Numerics;
using Tidefall.Game.Buildings.Stations;
using Tidefall.Game.Buildings.Stations.Benches;
using Tidefall.Game.Buildings.Stations.Fire;
using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.FirePower;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.World;
using Tidefall.Host.Input;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The stations through the real start-up on the shelter fixture: a campfire, a workbench and a repair bench set
/// down and opened with E; tea cooked over a fire that runs out, planks crafted through an hour away, a worn axe
/// repaired, a skip refused for want of coins, and the running batch and its fuel kept through a save and Continue.
/// </summary>
public sealed class StationsScenarioTests : ShelterStageScenario
{
    private static PlayerViewEquipmentComponent Equipment => Player.Equipment!;

    private static IInventory Carried => GlobalWorldController.Instance!.PlayerEntity!.Inventory.PlayerInventory;

    private static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    /// <summary>
    /// Fails unless exactly one live entity has this template, so it also serves as a check that a
    /// station was really placed.
    /// </summary>
    private static EntityController Station(string template) =>
        Assert.Single(LevelManager.Instance!.LevelEntityRegistry!.FindAll(e => e.TemplateName == template && !e.Destroyed));

    private static Inventory Slots(EntityController station, string name) => station.GetDataComponent<InventoryDataComponent>()!.GetInventory(name)!;

    private static ConversionDataComponent Conversion(EntityController station) => station.GetDataComponent<ConversionDataComponent>()!;

    /// <summary>
    /// Places a station as a player would: equips the item, aims at free ground until the ghost is
    /// valid, and confirms with Enter. The short runs between the steps give the game frames in
    /// which to show and move the ghost.
    /// </summary>
    private void SetDown(string item)
    {
        var spot = PlayerAim.FreeGround(Player, new Vector3(1.2f, 1, 1.2f), 3f);
        Equipment.Equip(ItemHolderFactory.GetInstance().CreateByName(item, 1));
        Input.Run(0.2f);
        PlayerAim.HomeIn(Input, Player, spot);
        Input.Run(0.6f);
        var ghost = Equipment.GroundPlacedManager!.Placer.Ghost!;
        // Checked before Enter so that a bad spot fails here, with the positions in the message,
        // and not later as a missing station.
        Assert.True(ghost.Selector!.IsValid, $"{item} ghost aimed at {spot}, player at {Player.Transform.Position}");
        Input.Tap(Key.Enter);
        Input.Run(0.1f);
        // Called only for its assertion that the station now exists.
        Station(item);
        // The next station a few steps aside.
        Player.Transform.Position += Player.Transform.Right * 3f + new Vector3(0, 0.5f, 0);
        Input.Run(0.5f);
    }

    /// <summary>
    /// Moves the player next to the station, aims at it, presses E and returns the opened panel,
    /// failing if the panel is of another type than T.
    /// </summary>
    private T OpenWithE<T>(string template) where T : class
    {
        Input.Tap(Key.Alpha1);
        var at = Station(template).Transform.Position;
        // The height is dropped so that the player is put 2 units away along the ground, on the
        // side already stood on. The player must not be exactly above the station: normalising a
        // zero vector gives NaN.
        var away = (Player.Transform.Position - at) with { Y = 0 };
        Player.Transform.Position = at + Vector3.Normalize(away) * 2f + new Vector3(0, 1f, 0);
        Input.Run(0.5f);
        // Aims slightly above the station's origin, after the run above has given the moved player
        // time to settle.
        PlayerAim.HomeIn(Input, Player, at + new Vector3(0, 0.2f, 0));
        Input.Run(0.2f);
        Input.Tap(Key.E);
        Input.Run(0.3f);
        var screen = ShelterFixture.Open<UiPlayerInventoryPanel>(Boot.Host.Engine);
        Assert.True(screen.IsShown, template + ": no panel opened");
        return Assert.IsType<T>(screen.CustomPanel);
    }

    private void Close()
    {
        Input.Tap(Key.Escape);
        Input.Run(0.3f);
    }

    /// <summary>
    /// Saves and exits through the in-game options, then loads through Continue. Entities fetched
    /// before this call belong to the level that was left, so callers must look their stations up
    /// again.
    /// </summary>
    private void SaveAndContinue(TimeSpan away)
    {
        Input.Tap(Key.Escape);
        Input.Click(ShelterFixture.Open<UiIngameOptionsView>(Boot.Host.Engine).SaveButton!);
        Input.Tap(Key.Escape);
        Input.Click(ShelterFixture.Open<UiIngameOptionsView>(Boot.Host.Engine).ExitButton!);
        Input.Click(ShelterFixture.Open<UiConfirmExitGameDialogView>(Boot.Host.Engine).AcceptButton!);
        // The clock moves after the exit and before Continue, so the whole span counts as time
        // away and none of it as play.
        GameClock.Freeze(GameClock.UtcNow + away);
        ShelterFixture.Continue(Boot, Input);
    }

    /// <summary>
    /// The steps share one inventory and one running fire, so changing an amount or a wait in one
    /// part can change what later parts find.
    /// </summary>
    [Fact]
    public void Tea_planks_and_a_repair_are_made_at_placed_stations_and_a_running_batch_outlasts_a_save()
    {
        ShelterFixture.Write(Boot, Input);
        ShelterFixture.Continue(Boot, Input);
        SetDown("campfire");
        SetDown("workbench");
        SetDown("repair_bench");
        Carried.AddItem(Item("wood"), 12);
        Carried.AddItem(Item("fibers"), 6);
        Carried.AddItem(Item("stone"), 4);
        Carried.AddItem(Item("rope"), 1);
        var axe = ItemHolderFactory.GetInstance().CreateByName("stone_axe", 1);
        // 0.4 leaves the axe well below full condition, so the repair later has something to
        // restore and to charge for.
        axe.SetCondition(0.4f, notify: false);
        Carried.AddItemHolder(axe);
        var water = Carried.CountItem(Item("water_bottle"));
        // The test adds no water itself. Checking here makes a changed start kit fail with a clear
        // reason, not as a wrong tea count further down.
        Assert.True(water >= 2, "the start kit carries water");

        // Tea over one log: the first cup in about 20 s, the second waits when the log is burnt.
        var campfire = OpenWithE<UiCampfirePanelView>("campfire");
        var fire = Station("campfire");
        Carried.RemoveItem(Item("wood"), 1);
        // The log goes straight into the fuel slots without a drag; the line before takes it out
        // of the carried items.
        Slots(fire, InventoryNames.FuelInventory).AddItem(Item("wood"), 1);
        var selector = campfire.ConversionView!.RecipeSelectorView!;
        Input.Click(selector.ShowAllRecipesButton!);
        var dialog = ShelterFixture.Open<UiAllCraftRecipesView>(Boot.Host.Engine);
        dialog.ChooseRecipe(selector.AvailableRecipes.Single(r => r.Name == "herbal_tea"));
        Input.Run(0.2f);
        // Choosing a recipe only sets TempRecipeTemplate. CurrentRecipeTemplate is what the later
        // checks read once a batch is running.
        Assert.Equal(("herbal_tea", 2), (Conversion(fire).TempRecipeTemplate!.Name, selector.SelectedCount));
        Input.Click(campfire.CookButton!);
        Assert.True(fire.GetLogicComponent<FireConversionPowerComponent>()!.IsWorking);
        Assert.True(campfire.ConversionView.ConversionProgressView!.IsShown);
        // Just over the 20 s of one cup, so one is finished and the second has barely begun.
        Input.Run(21f);
        Assert.Equal(1, Slots(fire, InventoryNames.DestinationInventory).CountItem(Item("herbal_tea")));
        Input.Run(10f);
        // With 31 s gone the only log is spent. The batch must wait as Paused and keep its
        // progress, not be cancelled.
        Assert.Equal(ConversionState.Paused, Conversion(fire).ConversionState);

        // A skip with no coins changes nothing.
        PlayerMoneyModel.GetInstance().SetMoney(0, 0);
        // Exact equality works below because a paused batch does not count down during the click;
        // a skip that went through would change the value.
        var left = Conversion(fire).ConversionTimeLeft;
        Input.Click(campfire.ConversionView.ConversionProgressView.SkipButton!.SceneObject);
        Assert.Equal(left, Conversion(fire).ConversionTimeLeft);

        // Another log, lit with the fire button, and the batch goes on.
        Carried.RemoveItem(Item("wood"), 1);
        // Two logs this time: one burns for the second cup and the other must still be in the fuel
        // slot after the save.
        Slots(fire, InventoryNames.FuelInventory).AddItem(Item("wood"), 2);
        Input.Click(campfire.StartControlButton!.SceneObject);
        Assert.Equal(ConversionState.Working, Conversion(fire).ConversionState);
        Close();

        // Three batches of planks, with their countdown.
        var workbench = OpenWithE<UiWorkbenchPanelView>("workbench");
        var bench = Station("workbench");
        // Sets the count through the selector's own handler. Three batches give the 6 planks
        // counted at the end, two from each.
        workbench.ConversionView!.RecipeSelectorView!.OnCountChanged(3);
        Input.Click(workbench.CreateButton!.SceneObject);
        Assert.Equal((ConversionState.Working, "plank", 3), (Conversion(bench).ConversionState, Conversion(bench).CurrentRecipeTemplate!.Name, Conversion(bench).CurrentRecipeItemsCount));
        var countdown = workbench.ConversionView.ConversionProgressView!.RemainingTimeLabel!.Text;
        // Longer than one second, so a countdown shown in whole seconds has to change its text.
        Input.Run(1.2f);
        Assert.NotEqual(countdown, workbench.ConversionView.ConversionProgressView.RemainingTimeLabel.Text);
        Close();

        // The worn axe for its share of the cost.
        var repair = OpenWithE<UiRepairbenchPanelView>("repair_bench");
        var repairer = Station("repair_bench");
        var woodBefore = Carried.CountItem(Item("wood"));
        // The condition test picks the worn axe even if an undamaged stone axe is carried too.
        var slot = Carried.GetSlots().First(s => !s.IsEmpty && s.GetItemHolder().GetItem().GetName() == "stone_axe" && s.GetItemHolder().ConditionProperty.Condition < 1);
        Slots(repairer, InventoryNames.SourceInventory).SetItemHolderAt(slot.GetItemHolder(), 0);
        // The same holder now sits in the bench, so the old slot is emptied to keep the axe from
        // being in two places.
        slot.SetItemHolder(ItemHolder.NullHolder);
        Input.Run(0.1f);
        Assert.Contains(repair.RepairView!.RepairRows, r => r.SceneObject.ActiveSelf);
        Input.Click(repair.StartRepairButton!.SceneObject);
        // Read straight after the click with no frames run in between: the repair is done at once,
        // unlike cooking and crafting.
        Assert.Equal(1f, Slots(repairer, InventoryNames.DestinationInventory).GetItemHolderAt(0)!.ConditionProperty.Condition);
        Assert.True(Carried.CountItem(Item("wood")) < woodBefore);
        Close();

        // A save and Continue keep the cooking batch and its fuel.
        var timeLeft = Conversion(fire).ConversionTimeLeft;
        // No time passes while away, so what is checked next comes from the save alone and not
        // from offline progress.
        SaveAndContinue(TimeSpan.Zero);
        fire = Station("campfire");
        Assert.Equal((ConversionState.Working, "herbal_tea"), (Conversion(fire).ConversionState, Conversion(fire).CurrentRecipeTemplate!.Name));
        // The lower bound shows the batch is still running, the upper one that loading did not
        // start it afresh. The extra 0.01 allows for rounding.
        Assert.InRange(Conversion(fire).ConversionTimeLeft, 0.01f, timeLeft + 0.01f);
        // One of the two logs added earlier has gone into the fire, which leaves 2 - 1 = 1.
        Assert.Equal(1, Slots(fire, InventoryNames.FuelInventory).CountItem(Item("wood")));

        // An hour away finishes the planks.
        SaveAndContinue(TimeSpan.FromHours(1));
        bench = Station("workbench");
        // A finished batch goes back to None, so the bench is free for another order.
        Assert.Equal(ConversionState.None, Conversion(bench).ConversionState);
        Assert.Equal(6, Slots(bench, InventoryNames.DestinationInventory).CountItem(Item("plank")));
        // The cup made before the first save plus the one finished while away: 1 + 1 = 2.
        Assert.Equal(2, Slots(Station("campfire"), InventoryNames.DestinationInventory).CountItem(Item("herbal_tea")));
        // The log must be clean up to this point, because the next step causes an error on purpose
        // and expects to find it alone.
        Assert.Empty(Boot.Errors);

        // A header passed as its key is the opener's mistake: one line in the log, the default header, the panel open.
        Player.Ui!.OpenInventoryInteractionPanel(new Dictionary<string, object?>
        {
            [UiPlayerInventoryPanel.CustomPanelParameter] = StationPanels.CampfirePanel,
            [UiPlayerInventoryPanel.CustomViewDataParameter] = StationPanels.CampfireHeader,
            [StationPanels.EntityParameter] = Station("campfire"),
        });
        Input.Run(0.2f);
        var screen = ShelterFixture.Open<UiPlayerInventoryPanel>(Boot.Host.Engine);
        Assert.IsType<UiCampfirePanelView>(screen.CustomPanel);
        // The same instance as the catalogue's default is expected, so the bad header was replaced
        // and not converted.
        Assert.Same(GameContext.Current.Catalogue.CustomPanelViews.GetValueOrDefault(UiPlayerInventoryPanel.DefaultViewKey), screen.GetViewData(PlayerInventoryPanelMode.CustomPanel));
        Assert.Contains("custom_view_data is a String", Assert.Single(Boot.Errors), StringComparison.Ordinal);
    }
}
