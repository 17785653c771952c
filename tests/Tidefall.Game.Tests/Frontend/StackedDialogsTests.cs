/*
 * Opens pairs of views through the frontend fixture and checks that the later one is drawn wholly
 * over the earlier one. The tests reach most dialogs by clicking the buttons a player would use,
 * and AssertDrawnOver then compares the draw orders of the visible widgets of both views.
 */
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Frontend;

/// <summary>A view opened over another draws wholly over it, whatever depths the two layouts use inside.</summary>
public sealed class StackedDialogsTests : IDisposable
{
    private readonly FrontendFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Compares the extremes: if the lowest visible widget of the upper view draws after the
    /// highest of the lower view, every other pair is in order too. The step comes first so that
    /// newly opened views are laid out before their draw orders are read.
    /// </summary>
    private void AssertDrawnOver(UiBaseRootView lower, UiBaseRootView upper)
    {
        _bed.Step();
        var below = lower.GetComponentsInChildren<UiWidget>().Where(w => w.IsVisible).ToList();
        var above = upper.GetComponentsInChildren<UiWidget>().Where(w => w.IsVisible).ToList();
        // An empty list would leave MaxBy or MinBy with null, and a view that shows nothing must
        // not pass as drawn over another.
        Assert.NotEmpty(below);
        Assert.NotEmpty(above);
        var lastBelow = below.MaxBy(w => w.DrawOrder)!;
        var firstAbove = above.MinBy(w => w.DrawOrder)!;
        Assert.True(firstAbove.DrawOrder > lastBelow.DrawOrder,
            $"'{firstAbove.Name}' of {upper.Name} draws before '{lastBelow.Name}' of {lower.Name}");
    }

    [Fact]
    public void The_pause_dialog_is_covered_wholly_by_the_options_then_the_help_and_by_the_exit_question_but_never_by_a_panel()
    {
        var pause = UiIngameOptionsView.Open()!;
        // A panel opened later (the HUD's) stays under the dialogs.
        AssertDrawnOver(_bed.Open<UiBasePanelView>(PlayerViewUiComponent.CommonHudPanelName), pause);
        FrontendFixture.Click(pause.OptionsButton!);
        var options = _bed.Find<UiMainMenuOptionsDialogView>()!;
        AssertDrawnOver(pause, options);

        FrontendFixture.Click(options.HelpButton!);
        AssertDrawnOver(options, _bed.Find<UiHelpPanel>()!);

        // Opens the pause dialog again, so that the exit question is compared with a view that was
        // itself opened over others.
        var second = UiIngameOptionsView.Open()!;
        _bed.Step();
        FrontendFixture.Click(second.ExitButton!);
        AssertDrawnOver(second, _bed.Find<UiConfirmExitGameDialogView>()!);
    }

    [Fact]
    public void The_new_game_question_covers_the_slot_dialog_it_was_asked_from()
    {
        var menu = GameBoot.Game.MainMenuController!.MenuPanel!;
        FrontendFixture.Click(menu.PlayGameButton!);
        var slots = _bed.Find<UiSelectSaveGameSlotToLoadGameDialogView>()!;
        _bed.Step();
        // The question is opened directly, with the depth that the slot dialog defines for it
        // passed as a parameter.
        var question = _bed.Open<UiConfirmStartNewGameDialogView>(UiConfirmStartNewGameDialogView.DialogName,
            new() { [UiBaseView.DepthParameter] = UiSelectSaveGameSlotToLoadGameDialogView.ConfirmDepth });
        AssertDrawnOver(slots, question);
    }
}
