/*
 * Checks the player's HUD against the game state behind it: quick slots, the day's task, the craft
 * indicator and the craft panel's labels. The constructor does the shared set-up, so each test
 * begins in a running new game with the help closed. The tests then change the state through a
 * key, the inventory, the craft or the wallet, run frames where the widget needs them, and read
 * the widget's texts and flags. The frozen clock is static state, so Dispose has to reset it.
 */
using System.Globalization;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.PlayerUi.Quests;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Host.Input;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The player HUD of a new game started through the real start-up: quick slots, the day's task and the craft indicator.</summary>
public sealed class HudScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public HudScenarioTests()
    {
        // Set before the new game starts, so that the game begins at the same moment in each run.
        GameClock.Freeze(new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        _boot.StartNewGame();
        // Assert.Single returns the one panel found and fails on none or several, so the help is
        // closed and counted in one step.
        Assert.Single(_boot.Host.Engine.Objects.FindAll<UiHelpPanel>()).Close();
        _boot.Host.Step(3);
    }

    public void Dispose()
    {
        _boot.Dispose();
        // Left out, the frozen time would reach whichever test runs next in the process.
        GameClock.Reset();
    }

    private static GlobalPlayerEntity PlayerEntity => GlobalWorldController.Instance!.PlayerEntity!;

    private static PlayerViewController Player => Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);

    private static ItemBase Item(string name) => ItemBaseManager.GetInstance().GetItem(name);

    /// <summary>
    /// BeginFrame follows each step here, so the press is over before the release is set and the
    /// release is over before the test goes on.
    /// </summary>
    private void Press(Key key)
    {
        var input = _boot.Host.Engine.Input;
        input.SetKey(key, true);
        _boot.Host.Step();
        input.BeginFrame();
        input.SetKey(key, false);
        _boot.Host.Step();
        input.BeginFrame();
    }

    [Fact]
    public void The_quick_slots_show_the_start_items_and_key_one_selects_the_knife_into_the_melee_buttons()
    {
        var hud = Player.Ui!.PlayerHudPanel!;
        var bar = hud.QuickSlotsWidget!;
        Assert.True(bar.IsShown && bar.SceneObject.ActiveInHierarchy);
        var slots = PlayerEntity.Inventory.PlayerInventory.QuickSlots.Inventory.GetSlots();
        Assert.Equal(5, bar.QuickSlotViews.Count);
        // Compares element by element, so the views must show the slots in the inventory's own
        // order.
        Assert.Equal(slots, bar.QuickSlotViews.Select(v => v.GetSlot()));
        Assert.Equal("knife", slots[0].GetItemHolder().GetItem().GetName());
        Assert.True(bar.QuickSlotViews[0].ItemHolderView!.ItemIcon!.SceneObject.ActiveSelf);
        Assert.False(bar.QuickSlotViews[0].WeaponAmmoView!.IsActive);

        Press(Key.Alpha1);
        Assert.True(slots[0].IsSelected);
        // Selecting the knife switches the HUD's mode, and the melee buttons take the place of the
        // empty-hands ones.
        Assert.Equal(PlayerHudMode.MeleeWeapon, hud.HudMode);
        Assert.True(hud.MeleeWeaponViewHud!.IsShown);
        Assert.False(hud.EmptyHandsViewHud!.IsShown);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void The_quest_widget_shows_the_current_task_and_follows_its_progress()
    {
        var widget = Player.Ui!.PlayerHudPanel!.DayQuestHudWidget!;
        var full = widget.FullView!;
        Assert.True(full.IsShown && full.SceneObject.ActiveInHierarchy);
        var task = PlayerEntity.Quests.CurrentDay!.GetCurrentTask()!;
        Assert.Same(task, full.ShownTask);
        Assert.Equal(QuestTaskTexts.GetTaskTitle(task), full.TaskTitle!.Text);
        // The line above compares the label with the game's own text function; this one pins a
        // word the player must really see.
        Assert.Contains("WOOD", full.TaskTitle.Text, StringComparison.Ordinal);
        Assert.Equal("0/10", full.TaskProgress!.Text);

        // Three pieces of wood against a goal of ten turn "0/10" into "3/10" one frame later.
        PlayerEntity.Inventory.PlayerInventory.AddItemOrDrop(Item("wood"), 3);
        _boot.Host.Step();
        Assert.Equal("3/10", full.TaskProgress.Text);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void The_craft_indicator_fills_while_a_craft_runs_and_goes_when_the_items_arrive()
    {
        var progress = Player.Ui!.PlayerHudPanel!.CraftViewHud!.CraftProgressWidget!;
        Assert.False(progress.SceneObject.ActiveSelf);
        var inventory = PlayerEntity.Inventory.PlayerInventory;
        // The three fibers are the material added for the rope; StartCraft returns true only if
        // the craft begins.
        inventory.AddItemOrDrop(Item("fibers"), 3);
        var craft = PlayerEntity.Craft;
        craft.Select(craft.Craftables.First(c => c.Name == "rope"));
        Assert.True(craft.StartCraft());

        _boot.Host.Step(30);
        Assert.True(progress.SceneObject.ActiveSelf);
        var fill = progress.FillSprite!.FillAmount;
        // Neither end is allowed: after 30 frames the craft must have begun and not yet finished.
        Assert.InRange(fill, 0.001f, 0.999f);
        _boot.Host.Step(10);
        // Ten more frames must fill the bar further, so a bar stuck at one value fails.
        Assert.True(progress.FillSprite.FillAmount > fill);

        Assert.True(_boot.Host.StepUntil(() => inventory.CountItem(Item("rope")) == 1, 1200));
        // The rope can arrive after the widget's turn in that frame, so the indicator gets one
        // more to disappear.
        _boot.Host.Step();
        Assert.False(progress.SceneObject.ActiveSelf);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void The_craft_panel_shows_level_points_and_coins_and_its_hidden_coin_label_follows_the_wallet()
    {
        var ui = Player.Ui!;
        Press(Key.C);
        var panel = ui.GetCraftPanel()!;
        Assert.True(panel.IsShown);
        Assert.Equal("1", panel.XpLevelWidget!.LevelLabel!.Text);
        Assert.Equal("0", panel.XpPointsWidget!.XpPointsLabel!.Text);
        var wallet = PlayerMoneyModel.GetInstance();
        Assert.Equal(wallet.GetMoney().ToString(CultureInfo.InvariantCulture), panel.MoneyWidget!.MoneyAmountLabel!.Text);

        ui.HideDialogs();
        // Hiding keeps the panel object, so the labels read above can be read again.
        Assert.Same(panel, ui.GetCraftPanel());
        // No frame runs between this and the assert: the hidden label has to change as part of
        // SetMoney itself.
        wallet.SetMoney(wallet.GetMoney() + 25, 0);
        Assert.Equal(wallet.GetMoney().ToString(CultureInfo.InvariantCulture), panel.MoneyWidget.MoneyAmountLabel.Text);
        Assert.Empty(_boot.Errors);
    }
}
