/*
 * Plays a new game from the menu through gathering, crafting, saving and exiting, then continues
 * it and compares the two states. Input goes through _input, and the WaitFor methods hold the
 * script until the game can take the next step. While the game exits, the event bus listener
 * stores a Snapshot in _atExit, and a second one is taken as soon as the continue reaches the
 * island. The frozen clock is moved between exit and continue, which sets exactly how long the
 * player was away.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Player;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.Crafting;
using Tidefall.Game.PlayerUi.Crafting.Panel;
using Tidefall.Game.PlayerUi.Dialogs;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Buttons;
using Tidefall.Game.World;
using Tidefall.Game.World.Resources;
using Tidefall.Game.World.Time;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The first minutes of a player, played by keys, mouse moves and clicks through the real start-up at the window's
/// size: menu, slot 1, a new game, gathering with the knife, three hand crafts, a save, exit and continue.
/// </summary>
public sealed class FirstPlayableRunScenarioTests : IDisposable, IEventBusListener
{
    /// <summary>
    /// Shared with the other scenario classes that freeze the clock, so their runs begin at the
    /// same moment.
    /// </summary>
    internal static readonly DateTime Start = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The centre ray of the view reaches 3 m; standing this far off leaves room for the producer's size.</summary>
    private const float Reach = 1.6f;

    private readonly GameBoot _boot = new();
    private readonly InputScriptPlayer _input;
    private readonly List<string> _notices = [];
    /// <summary>
    /// Null until the game is saved by the exit; the test fails if it is still null afterwards.
    /// </summary>
    private Snapshot? _atExit;

    public FirstPlayableRunScenarioTests()
    {
        GameClock.Freeze(Start);
        _input = new InputScriptPlayer(_boot.Host.Engine, new Vector2(1280, 720));
    }

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    /// <summary>
    /// Looked up at each use, because the player's view belongs to the level and a continue loads
    /// that anew.
    /// </summary>
    internal static PlayerViewController Player => Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);

    private static Tidefall.Game.Player.Inventory.PlayerInventory Pockets => World.PlayerEntity!.Inventory.PlayerInventory;

    internal static int Carried(string item) => Pockets.CountItem(ItemBaseManager.GetInstance().GetItem(item));

    void IEventBusListener.OnEventBusMessage(EventBusMessage message)
    {
        // Two messages matter. The notice text is kept to check the Save button, and a save heard
        // while the exit dialog is alive gives the snapshot. Without the dialog check, an earlier
        // save could be taken for the one made at exit.
        if (message.Name == EventBusNames.NotificationEvents.GameSaved && message.Payload is ResourceIncomeNotification notice)
            _notices.Add(notice.Text);
        // Heard after the world's own listener has written the save: the state the slot holds.
        else if (message.Name == EventBusNames.SaveGame.SaveGameSync && Engines.Objects.FindAll<UiConfirmExitGameDialogView>().Any(v => v.IsAlive))
            _atExit = Snapshot.Take();
    }

    private Tidefall.Host.Engine Engines => _boot.Host.Engine;

    /// <summary>
    /// Also serves as an assertion: it fails if no live view of the type exists or if there are
    /// two, so some callers drop the result.
    /// </summary>
    private T Open<T>() where T : Component => Assert.Single(Engines.Objects.FindAll<T>(), v => v.IsAlive);

    /// <summary>
    /// Arguments are evaluated from left to right, so the error list is read after the wait and
    /// includes what was logged during it.
    /// </summary>
    private void WaitFor(Func<bool> condition, string what, int frames = 2400) =>
        Assert.True(_input.RunUntil(condition, frames), what + ": " + string.Join(" | ", _boot.Errors));

    private void WaitForMenu()
    {
        // A loaded menu can still be busy or covered by the loader, and a click made then would be
        // lost, so all of these conditions are awaited together.
        var menu = GameBoot.Game.MainMenuController!;
        WaitFor(() => menu is { MainMenuLoaded: true, IsBusy: false, MenuPanel.IsReady: true } && DisplayManager.Instance!.Loader is { IsVisible: false }, "the menu did not come up");
    }

    private void WaitForIsland() =>
        WaitFor(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland" && World is { IsBuilt: true } && !World.IsInTransition()
            && DisplayManager.Instance!.Loader is { IsVisible: false }, "the base island did not load");

    private static string MainLabel(UiButtonCustom slot) => slot.GetElement<UiLabel>(ButtonElementType.MainLabel)!.Text;

    /// <summary>
    /// With 0 seconds away the state must come back unchanged. With 600 the offline time, the
    /// recovered energy and the advanced world clock are checked too.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(600)]
    public void A_new_game_gathered_crafted_saved_exited_and_continued_comes_back_as_it_was_left(int secondsAway)
    {
        _boot.Start();
        var bus = EventBusController.GetInstance();
        WaitForMenu();
        _input.Click("MainMenuPanelView/PlayGameButton");
        var slots = Open<UiSelectSaveGameSlotToLoadGameDialogView>();
        _input.Click("SelectSaveGameSlotToLoadDialog/Slot1");
        _input.Click("SelectSaveGameSlotToLoadDialog/NewGameButton");
        WaitForIsland();
        Open<UiHelpPanel>();
        _input.Click("HelpMenuPanel/CloseButton");
        WaitFor(() => Player.InputHandler!.IsEnabled, "the player has no input after the help");

        _input.Tap(Key.Alpha1);
        Assert.Equal("knife", Player.Equipment!.EquippedItemHolder.GetItem().GetName());
        // The targets are what the three crafts below use up together: 8 wood, 3 fibers and 7
        // stone.
        MineUntil(ResourceProducerType.Tree, () => Carried("wood") >= 8 && Carried("fibers") >= 3);
        MineUntil(ResourceProducerType.Stone, () => Carried("stone") >= 7);
        CloseLevelUp();
        // Mining can bring in more than was asked for, so the later check subtracts the cost from
        // what was really carried.
        var gathered = (Wood: Carried("wood"), Fibers: Carried("fibers"), Stone: Carried("stone"));

        _input.Tap(Key.C);
        Open<UiCraftPanel>();
        // The rope has to come first, as a later recipe uses it up: one is made here, yet none is
        // carried at the end.
        Craft("survival", "rope");
        Craft("tools", "stone_axe");
        Craft("building", "campfire");
        Assert.Equal((1, 1, 0), (Carried("stone_axe"), Carried("campfire"), Carried("rope")));
        Assert.Equal((gathered.Wood - 8, gathered.Fibers - 3, gathered.Stone - 7), (Carried("wood"), Carried("fibers"), Carried("stone")));
        _input.Click("CraftPanel/CloseButton");
        WaitFor(() => Player.InputHandler!.IsEnabled, "the craft panel did not close", 300);

        // Subscribed only now, so the list of notices holds just what follows and must consist of
        // the single save notice.
        bus.Subscribe(Topic.NotificationEvents, this);
        bus.Subscribe(Topic.SaveGame, this);
        _input.Tap(Key.Escape);
        Open<UiIngameOptionsView>();
        _input.Click("IngameOptionsPanel/SaveButton");
        Assert.Equal(["Game saved"], _notices);
        _input.Tap(Key.Escape);
        Open<UiIngameOptionsView>();
        _input.Click("IngameOptionsPanel/ExitButton");
        Open<UiConfirmExitGameDialogView>();
        _input.Click("ConfirmExitGameDialog/AcceptButton");
        var atExit = Assert.IsType<Snapshot>(_atExit);

        WaitForMenu();
        // The clock is moved while the menu is up, so the whole span counts as time away and none
        // of it as play.
        GameClock.Freeze(Start.AddSeconds(secondsAway));
        _input.Click("MainMenuPanelView/PlayGameButton");
        slots = Open<UiSelectSaveGameSlotToLoadGameDialogView>();
        Assert.Equal("SAVED GAME 1", MainLabel(slots.SlotButtons[0]));
        _input.Click("SelectSaveGameSlotToLoadDialog/Slot1");
        _input.Click("SelectSaveGameSlotToLoadDialog/ContinueButton");
        // The world's clock and the stats run again from the frame the travel into the island ends, loader or not.
        WaitFor(() => LevelManager.Instance?.CurrentSceneData?.SceneName == "PlayerBaseIsland" && World is { IsBuilt: true } && !World.IsInTransition(), "the continue did not reach the island");
        var back = Snapshot.Take();
        WaitForIsland();
        Assert.Equal(atExit.Inventory, back.Inventory);
        Assert.True(Vector3.Distance(atExit.Position, back.Position) <= 0.1f, $"left at {atExit.Position}, back at {back.Position}");
        Assert.Equal(TimeSpan.FromSeconds(secondsAway), World.PlayerEntity!.Stats.OfflineSpan);
        // Health, hunger and thirst must not change while the player is away, even after 600
        // seconds; only energy recovers.
        Assert.Equal(atExit.Health, back.Health);
        Assert.Equal(atExit.Hunger, back.Hunger);
        Assert.Equal(atExit.Thirst, back.Thirst);
        // Energy grows by the time away times the recovery speed and stops at 100. At a speed of
        // 0.1, for example, leaving with 70 and staying away 600 seconds would give 130, which is
        // capped to 100.
        Assert.Equal(Math.Min(100f, atExit.Energy + secondsAway * GameContext.Current.Catalogue.PlayerInitialData!.EnergyRecoverySpeed), back.Energy, 3);
        // The clock is restored through a float count of days: near day 120 that holds about a hundredth of a second.
        Assert.Equal(GameSeconds(atExit) + secondsAway, GameSeconds(back), 0.01);
        Assert.Empty(_boot.Errors);
    }

    /// <summary>
    /// Joins day and time of day into one number, so a span across midnight still subtracts
    /// correctly. If a cycle had 1000 seconds, day 120 at 900 and day 121 at 500 would be 120900
    /// and 121500, 600 apart. The cast to double comes before the product to keep the fractions.
    /// </summary>
    private static double GameSeconds(Snapshot at) => (double)at.Day * GameTimeController.CycleLength + at.CycleTime;

    /// <summary>
    /// Walks to the nearest producer of <paramref name="type"/> and holds Q at it until <paramref name="enough"/>,
    /// going on to the next one when it is used up.
    /// </summary>
    private void MineUntil(ResourceProducerType type, Func<bool> enough)
    {
        // Counts rounds, not only emptied producers: a level-up dialog also ends a round, so it
        // uses up one of the four tries.
        for (var producers = 0; !enough(); producers++)
        {
            Assert.True(producers < 4, $"four {type} producers did not give enough");
            _input.Play(new JsonObject { ["walk"] = type.ToString(), ["within"] = Reach }, new JsonObject { ["aim"] = type.ToString() });
            // Picked after the walk, because nearest is measured from where the player now stands.
            var target = Nearest(type);
            _input.Play(InputScriptPlayer.KeyEvent(0f, Key.Q, true));
            // The result is ignored on purpose: whatever ended the hold, Q is released, a dialog
            // is closed and the loop's own condition decides whether to go on.
            _input.RunUntil(() => enough() || !target.IsAlive || !target.SceneObject.ActiveInHierarchy || LevelUp != null, 60 * 60);
            _input.Play(InputScriptPlayer.KeyEvent(0f, Key.Q, false));
            CloseLevelUp();
        }
    }

    private LevelUpDialogView? LevelUp => Engines.Objects.FindAll<LevelUpDialogView>().FirstOrDefault(v => v.IsAlive);

    /// <summary>Reaching a new level shows its dialog over the HUD; OK closes it.</summary>
    private void CloseLevelUp()
    {
        if (LevelUp is not { } dialog) return;
        _input.Click("LevelUpDialog/OkButton");
        WaitFor(() => !dialog.IsAlive, "the level-up dialog did not close", 120);
    }

    /// <summary>The producer the walk went to: the nearest one left.</summary>
    private ResourceProducer Nearest(ResourceProducerType type)
    {
        var from = Player.Transform.Position;
        // MinBy gives null when nothing matches, so this relies on the walk just before having
        // found a producer.
        return Engines.Objects.FindAll<ResourceProducer>()
            .Where(p => p.IsAlive && p.SceneObject.ActiveInHierarchy && p.ProducerType == type && !p.IsEmpty)
            .MinBy(p => Vector3.Distance(p.Transform.Position, from))!;
    }

    /// <summary>Picks the category and the recipe, clicks craft and waits for the countdown to deliver.</summary>
    private void Craft(string category, string item)
    {
        _input.Click("CraftPanel/Cat_" + category);
        _input.Click($"CraftSlot[{item}]");
        var before = Carried(item);
        _input.Click("CraftPanel/Button");
        // The state is CraftSettings before the click as well as after delivery. Without this
        // check the wait below could pass at once, with nothing crafted.
        Assert.Equal(CraftControllerState.CraftInProgress, World.PlayerEntity!.Craft.State);
        WaitFor(() => World.PlayerEntity!.Craft.State == CraftControllerState.CraftSettings, $"the {item} was not crafted", 60 * 20);
        Assert.Equal(before + 1, Carried(item));
        CloseLevelUp();
    }

    /// <summary>What a continue has to bring back.</summary>
    private sealed record Snapshot(string Inventory, Vector3 Position, float Health, float Hunger, float Thirst, float Energy, int Day, float CycleTime)
    {
        public static Snapshot Take()
        {
            var player = World.PlayerEntity!;
            var stats = player.Stats.MainStats;
            var clock = GameTimeController.Instance!;
            // The inventory is kept as its printed save model, so comparing one string covers its
            // whole saved content.
            return new Snapshot(player.Inventory.GetSaveModel().ToJson().Print(), Player.Transform.Position,
                stats.Health.Value, stats.Hunger.Value, stats.Thirst.Value, stats.Energy.Value, clock.DayOfYear, clock.CycleTime);
        }
    }
}
