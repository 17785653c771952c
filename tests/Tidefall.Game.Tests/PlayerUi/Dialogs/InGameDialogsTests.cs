/*
 * Drives the level-up, after-death, sleep and character-stats dialogs inside a booted game,
 * clicking their buttons through the UI event listener. xUnit creates the class anew for each test
 * case, so every case starts a new game in the constructor and disposes it at the end. The usual
 * path is to open a dialog through DisplayManager, click or change a player stat, step the host
 * and then look at IsAlive. Dialogs on test layouts go through OpenTestDialog, which registers the
 * layout path first.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Frontend.Shop.Panel;
using Tidefall.Game.Player.Stats;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.Dialogs;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Tests.PlayerUi.Dialogs;

/// <summary>The in-game dialogs of a new game on the shipped level table.</summary>
public sealed class InGameDialogsTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public InGameDialogsTests()
    {
        _boot.StartNewGame();
    }

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// Passes null in place of event data, so it suits only buttons whose click handlers do not
    /// read the event.
    /// </summary>
    private static void Click(SceneObject obj) => ((IUiPointerHandler)UiEventListener.Get(obj)).OnClick(null!);

    // The shipped table: row 1 gives a skill point only, row 2 a skill point and two bandages.
    [Theory]
    [InlineData(1, "item_xp_point_icon:1", false)]
    [InlineData(2, "item_xp_point_icon:1", false)]
    [InlineData(3, "item_xp_point_icon:1 icon-bandage:2", true)]
    public void A_new_level_shows_the_rewards_of_the_row_just_left_and_the_hint_only_with_items(int level, string rewards, bool hint)
    {
        // The parameter is the level just reached, while the rewards come from the row before it:
        // level 3 shows row 2 with its two bandages, and level 2 shows row 1 with the skill point
        // alone.
        var dialog = (LevelUpDialogView)DisplayManager.Instance!.OpenDialog("LevelUpDialog", new Dictionary<string, object?> { [LevelUpDialogView.NewLevelParameter] = level })!;

        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), dialog.LevelLabel!.Text);
        Assert.Equal(rewards, string.Join(' ', dialog.Rewards.Select(r => $"{r.IconKey}:{r.CountLabel!.Text}")));
        Assert.Equal(hint, dialog.HintLabel!.SceneObject.ActiveSelf);
        Click(dialog.OkButton!);
        // A frame runs between click and check, so the test does not require the dialog to be gone
        // within the click itself.
        _boot.Host.Step();
        Assert.False(dialog.IsAlive);
    }

    [Fact]
    public void Without_a_level_the_level_up_dialog_shows_only_its_button_and_the_after_death_ok_only_closes()
    {
        var levelUp = (LevelUpDialogView)DisplayManager.Instance!.OpenDialog("LevelUpDialog", null)!;
        Assert.Empty(levelUp.Rewards);

        var afterDeath = (UiAfterDeathDialog)DisplayManager.Instance.OpenDialog(UiAfterDeathDialog.LayoutName, null)!;
        Click(afterDeath.OkButton!);
        _boot.Host.Step();
        Assert.False(afterDeath.IsAlive);
        // The level-up dialog was opened first and never clicked, so its survival shows that OK
        // closes its own dialog and no other.
        Assert.True(levelUp.IsAlive);
    }

    private static T OpenTestDialog<T>(string layout) where T : UiBaseDialogView
    {
        // OpenDialog finds a layout by its name, so the path has to be registered before the call.
        AssetResourcesManager.Paths[layout] = "templates/ui/" + layout;
        return (T)DisplayManager.Instance!.OpenDialog(layout, null)!;
    }

    private static PlayerStat Energy => GlobalWorldController.Instance!.PlayerEntity!.Stats.MainStats.Energy;

    [Theory]
    [InlineData(5f, true)]
    [InlineData(5.5f, false)]
    public void The_sleep_dialog_stays_while_the_player_is_exhausted_and_goes_once_rested(float energy, bool stays)
    {
        var dialog = OpenTestDialog<UiSleepView>("TestSleepDialog");
        // Set after opening, so it is the running dialog that must notice the change. The limit is
        // inclusive: 5 still counts as exhausted, 5.5 as rested.
        Energy.Value = energy;
        _boot.Host.Step(2);
        Assert.Equal(stays, dialog.IsAlive);
    }

    [Fact]
    public void Sleep_save_and_exit_saves_closes_and_quits_and_the_shop_button_opens_the_shop()
    {
        // With no energy the dialog cannot close itself as rested before the buttons are clicked.
        Energy.Value = 0;
        var dialog = OpenTestDialog<UiSleepView>("TestSleepDialog");
        Click(dialog.OpenShopButton!);
        Assert.True(Assert.IsType<UiGameShopPanel>(LevelPlayerView.Current!.Ui!.ShopPanel).IsShown);
        // Created before the click, because a recorder made later would miss the save message.
        var saves = new FakeBusRecorder(Topic.SaveGame);

        Click(dialog.SaveAndExitButton!);
        _boot.Host.Step();
        Assert.Single(saves.Named(EventBusNames.SaveGame.SaveGameSync));
        Assert.False(dialog.IsAlive);
        Assert.True(_boot.Host.Engine.QuitRequested);
    }

    [Fact]
    public void The_character_stats_dialog_shows_its_empty_grid_and_closes()
    {
        var dialog = OpenTestDialog<UiCharacterStatsDialogView>("TestCharacterStatsDialog");
        Assert.Empty(dialog.Stats);
        Assert.True(dialog.StatsGridPlacer!.SceneObject.ActiveSelf);
        dialog.RefreshStats();
        Click(dialog.CloseWindowButton!);
        _boot.Host.Step();
        Assert.False(dialog.IsAlive);
    }
}
