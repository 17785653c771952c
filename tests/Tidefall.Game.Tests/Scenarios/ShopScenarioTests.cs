/*
 * Runs one new game from the menu to the options dialog with scripted input, and follows the coin
 * balance through each purchase: 0, then 1200 from the store sheet, 1050 after a starter pack, and
 * less again after a craft skip. Quest and experience calls are then made on the player directly
 * to produce analytics events. The log file is read back from disk to check what was written, and
 * once more after logging is switched off to check that it no longer grows.
 */
using System.Numerics;
using System.Text.Json;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Frontend.Analytics;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Game.Frontend.Shop.Panel;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.Ui;
using Tidefall.Game.World;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The shop through the real start-up: coins bought through the local store's sheet, goods bought with them into the
/// inbox, and what the analytics write to the data directory meanwhile.
/// </summary>
public sealed class ShopScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public ShopScenarioTests() => GameClock.Freeze(FirstPlayableRunScenarioTests.Start);

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    private Tidefall.Host.Engine Engine => _boot.Host.Engine;

    /// <summary>
    /// The log lies in this host's data directory, the same file the running game appends to, so
    /// its lines can be read while the game plays.
    /// </summary>
    private string AnalyticsFile => Path.Combine(_boot.Host.DataDirectory, LocalEventLog.FileName);

    private static int Balance => GameContext.Current.Wallet.GetMoney();

    private static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    /// <summary>
    /// Fails unless exactly one live view of the type exists, so every use also checks that the
    /// preceding click or key really opened it.
    /// </summary>
    private T Open<T>() where T : Component => Assert.Single(Engine.Objects.FindAll<T>(), v => v.IsAlive);

    /// <summary>
    /// Adds up the holders of the same item, so five cans count as 5 whether they lie in one stack
    /// or several.
    /// </summary>
    private static Dictionary<string, int> Inbox() => World.PlayerEntity!.Inbox.Inventory.GetItemHolders()
        .GroupBy(h => h.GetItem().GetName()).ToDictionary(g => g.Key, g => g.Sum(h => h.GetAmount()));

    /// <summary>(event, first parameter) of each analytics line.</summary>
    private List<(string Event, string Value)> AnalyticsLines() => File.Exists(AnalyticsFile)
        ? [.. File.ReadAllLines(AnalyticsFile).Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => (e.GetProperty("event").GetString()!, e.GetProperty("params").EnumerateObject().Select(p => p.Value.ToString()).FirstOrDefault() ?? ""))]
        : [];

    [Fact]
    public void A_new_game_buys_a_coin_pack_through_the_store_sheet_then_a_starter_pack_into_the_inbox_and_reports_to_the_local_log()
    {
        var input = new InputScriptPlayer(Engine, new Vector2(1280, 720));
        _boot.Start();
        var menu = GameBoot.Game.MainMenuController!;
        // The property pattern is false while the menu or its panel is still null, so the wait can
        // start at once. The loader must be hidden as well before the first click.
        Assert.True(input.RunUntil(() => menu is { MainMenuLoaded: true, IsBusy: false, MenuPanel.IsReady: true } && DisplayManager.Instance!.Loader is { IsVisible: false }, 1200));
        input.Click(menu.MenuPanel!.PlayGameButton!);
        var slots = Open<UiSelectSaveGameSlotToLoadGameDialogView>();
        input.Click(slots.SlotButtons[0].SceneObject);
        input.Click(slots.NewGameButton!);
        Assert.True(input.RunUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland" && World is { IsBuilt: true } && !World.IsInTransition()
            && DisplayManager.Instance!.Loader is { IsVisible: false }, 2400), string.Join(" | ", _boot.Errors));
        input.Click(Open<UiHelpPanel>().CloseButton!);
        // Input is enabled only some time after the help is closed, and the B key below needs it.
        Assert.True(input.RunUntil(() => FirstPlayableRunScenarioTests.Player.InputHandler!.IsEnabled, 600));
        Assert.Equal(0, Balance);

        input.Tap(Key.B);
        var shop = Open<UiGameShopPanel>();
        Assert.True(shop.IsShown);
        Assert.True(shop.Pages[shop.MoneyCategoryButton!].SceneObject.ActiveSelf);
        // The slots are found by object name; slot_1 is the second, counted from zero.
        var second = Engine.Objects.FindAll<ShopInappSlotView>().Single(s => s.SceneObject.Name == "slot_1");
        Assert.Equal(("+15%", "1200"), (second.DiscountWidget!.PlusPercentLabel!.Text, second.AmountLabel!.Text));
        input.Click(second.BuyColliderGo!);
        var sheet = Open<StorePurchaseDialog>();
        Assert.Equal("1200", sheet.CoinsLabel!.Text);
        input.Click(sheet.BuyButton!);
        Assert.Equal(1200, Balance);
        Assert.Equal("1200", shop.MoneyBalanceLabel!.Text);

        input.Click(shop.PacksCategoryButton!);
        var starter = Engine.Objects.FindAll<ShopSlotView>().Single(s => s.Item?.Id == "starter_pack");
        input.Click(starter.SceneObject);
        var view = shop.SelectedItemView!;
        Assert.True(view.IsShown);
        input.Click(view.BuyActionColliderGo!);
        // One starter pack costs 150 here, so 1200 - 150 = 1050 remain.
        Assert.Equal(1050, Balance);
        // The whole dictionary is compared, so an extra item in the inbox fails the test as much
        // as a missing one.
        Assert.Equal(new Dictionary<string, int> { ["metal_axe"] = 1, ["metal_pickaxe"] = 1, ["canned_beans"] = 5, ["water_bottle"] = 5 }, Inbox());
        input.Click(view.CloseButtonGo!);
        input.Click(shop.CloseWindowButton!);
        Assert.False(shop.IsShown);

        // The coins pay a craft skip now.
        var player = World.PlayerEntity!;
        player.Inventory.PlayerInventory.AddItemOrDrop(Item("fibers"), 3);
        var craft = player.Craft;
        craft.Select(craft.FindCraftable("rope")!);
        Assert.True(craft.StartCraft());
        // The price is read before the skip, while the craft is still the current process. The
        // range check makes sure that it costs at least one coin and can be paid from the 1050
        // left.
        var price = craft.CurrentProcess!.GetSkipPrice();
        Assert.InRange(price, 1, 1050);
        craft.SkipWithMoney();
        input.Run(0.1f);
        Assert.Equal(1050 - price, Balance);
        Assert.Equal(1, player.Inventory.PlayerInventory.CountItem(Item("rope")));

        // A day-quest task done and collected, and a level up.
        player.Inventory.PlayerInventory.AddItemOrDrop(Item("wood"), 10);
        var day = player.Quests.CurrentDay!;
        // The wood is added before this call, because the log is later expected to show the task
        // both completed and collected.
        player.Quests.CollectTaskReward(day, day.Tasks[0]);
        player.Experience.AddExperience(1000, PlayerExpSource.Quest);
        // Reads the file again at each check until the 30-second play-time line is there. Dots in
        // the version become underscores: 1.2.3 would give v_1_2_3_new_play_time.
        Assert.True(input.RunUntil(() => AnalyticsLines().Contains(("v_" + UiGameVersionLabel.Version.Replace('.', '_') + "_new_play_time", "30s")), 2400));
        var lines = AnalyticsLines();
        var version = "v_" + UiGameVersionLabel.Version.Replace('.', '_') + "_new_play_time";
        // Only the first two lines have a fixed place. The events after them are looked for
        // anywhere in the log, so their order is left open.
        Assert.Equal(("new_game_started", UiGameVersionLabel.Version), lines[0]);
        Assert.Equal((version, "0s"), lines[1]);
        foreach (var expected in new[] { "level_up", "quest_day_task_completed", "quest_completed", "quest_day_task_reward_collected", "quest_reward_collected" })
            Assert.Contains(lines, l => l.Event == expected);
        Assert.Contains(("quest_completed", "day_1_0"), lines);

        // Switched off in the options: nothing more is written.
        // Esc closes the level-up dialogs first, then opens the in-game options.
        for (var i = 0; i < 4 && !Engine.Objects.FindAll<UiIngameOptionsView>().Any(v => v.IsAlive); i++) input.Tap(Key.Escape);
        var ingame = Open<UiIngameOptionsView>();
        input.Click(ingame.OptionsButton!);
        var options = Open<UiMainMenuOptionsDialogView>();
        Assert.True(options.LocalAnalyticsToggleButton!.GetState());
        input.Click(options.LocalAnalyticsToggleButton.SceneObject);
        // The setting is asserted after Save, the step that closes the change made with the
        // toggle.
        input.Click(options.SaveButton!);
        Assert.False(GameContext.Current.GameSettings.LocalAnalytics);
        // The count is taken after the switch-off and compared after more experience and 35 s of
        // play. That is longer than the 30 s between the first two play-time lines, so both kinds
        // of event get a chance to show up.
        var written = AnalyticsLines().Count;
        player.Experience.AddExperience(5000, PlayerExpSource.Quest);
        input.Run(35f);
        Assert.Equal(written, AnalyticsLines().Count);
        Assert.Empty(_boot.Errors);
    }
}
