/*
 * Tests how the current screen reacts to dialogs and panels opening and closing: player input,
 * control visibility, full-screen messages and the views it keeps. The constructor opens the game
 * screen and steps once, so tests start from a settled screen. Opening or closing a view takes
 * effect on the player in the next _ui.Step; tests then compare the recorded calls and messages,
 * which pile up in order over the whole test.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Tests.Ui;

public sealed class ScreenViewTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();

    public ScreenViewTests()
    {
        _ui.Display.OpenGameScreen();
        _ui.Step();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Looked up again on each use, so it relies on a screen being open; a test that closes the
    /// screen has to keep its own reference.
    /// </summary>
    private UiBaseScreenView Screen => _ui.Display.GetCurrentScreen()!;

    private List<string> Calls => _ui.Player.Calls;

    [Fact]
    public void A_dialog_detaches_player_input_and_closing_it_attaches_it_again()
    {
        var dialog = _ui.Display.OpenDialog(UiFrameworkFixture.TestDialog, null)!;
        // Opening alone does not touch the player; the screen notices the open dialog during the
        // next frame.
        Assert.Empty(Calls);
        _ui.Step();
        Assert.Equal(["DisableInput"], Calls);
        _ui.Step(3);
        // Three more frames with the dialog open add no call: the player is told of a change, not
        // of the state in each frame.
        Assert.Single(Calls);

        dialog.Close();
        _ui.Step();
        Assert.Equal(["DisableInput", "EnableInput"], Calls);
        Assert.Empty(_ui.FullScreenMessages);
    }

    [Fact]
    public void A_full_screen_panel_turns_off_the_controls_until_it_is_hidden()
    {
        var panel = _ui.Display.OpenPanel(UiFrameworkFixture.TestFullScreenPanel, null)!;
        _ui.Step();
        Assert.Equal(["DisableInput", "SetControlsVisible(False)"], Calls);
        Assert.Equal([true], _ui.FullScreenMessages);

        panel.Hide();
        _ui.Step();
        Assert.Equal(["DisableInput", "SetControlsVisible(False)", "EnableInput", "SetControlsVisible(True)"], Calls);
        Assert.Equal([true, false], _ui.FullScreenMessages);
        // Hiding keeps the panel registered with the screen, which is why opening it again below
        // returns the same instance and sends a third message.
        Assert.Contains(panel, Screen.FullScreenPanelViews);

        Assert.Same(panel, _ui.Display.OpenPanel(UiFrameworkFixture.TestFullScreenPanel, null));
        _ui.Step();
        Assert.Equal([true, false, true], _ui.FullScreenMessages);
    }

    [Fact]
    public void A_dialog_closing_as_a_full_screen_panel_opens_still_switches_to_full_screen()
    {
        var dialog = _ui.Display.OpenDialog(UiFrameworkFixture.TestDialog, null)!;
        _ui.Step();
        // Close and open fall in the same frame, so the screen finds UI open both before and
        // after. Input is therefore not enabled and disabled again; only the switch to full screen
        // is added.
        dialog.Close();
        _ui.Display.OpenPanel(UiFrameworkFixture.TestFullScreenPanel, null);
        _ui.Step();

        Assert.Equal(["DisableInput", "SetControlsVisible(False)"], Calls);
        Assert.Equal([true], _ui.FullScreenMessages);
        Assert.True(Screen.IsUiOpen && Screen.IsFullScreen);
    }

    [Fact]
    public void Plain_panels_never_count_as_open_ui()
    {
        var panel = _ui.Display.OpenPanel(UiFrameworkFixture.TestPanel, null)!;
        _ui.Step();
        panel.Hide();
        _ui.Step();
        _ui.Display.OpenPanel(UiFrameworkFixture.TestPanel, null);
        _ui.Step();

        Assert.Empty(Calls);
        Assert.Empty(Screen.OpenRoots);
        // Opened twice but listed once, so the hidden panel was used again.
        Assert.Equal([panel], Screen.PanelViews);
    }

    [Fact]
    public void Without_a_player_the_flags_and_the_bus_still_switch()
    {
        // With the player detached there is no one to call, but the screen's own flags and the
        // message must not depend on that.
        GameContext.Current.Detach(_ui.Player);
        _ui.Display.OpenPanel(UiFrameworkFixture.TestFullScreenPanel, null);
        _ui.Step();

        Assert.True(Screen.IsUiOpen && Screen.IsFullScreen);
        Assert.Equal([true], _ui.FullScreenMessages);
    }

    [Fact]
    public void Closing_the_screen_destroys_every_view_and_logs_the_close_as_info()
    {
        var views = new UiBaseRootView[]
        {
            _ui.Display.OpenDialog(UiFrameworkFixture.TestDialog, null)!,
            _ui.Display.OpenDialog(UiFrameworkFixture.TestDialog, null)!,
            _ui.Display.OpenPanel(UiFrameworkFixture.TestPanel, null)!,
        };
        // Kept before closing, since the checks below need the closed screen itself and Screen
        // asks the display for the current one.
        var screen = Screen;
        screen.CloseScreen();

        Assert.All(views, v => Assert.False(v.IsAlive));
        Assert.False(screen.IsAlive);
        Assert.Empty(screen.OpenRoots);
        Assert.Single(_ui.Messages, m => m.Text == UiBaseScreenView.CloseMessage);
        Assert.True(_ui.Logged(LogType.Log, UiBaseScreenView.CloseMessage));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_view_of_no_known_kind_is_refused_with_an_error()
    {
        Screen.AddRootView(null);
        Screen.RemoveRootView(null);
        // Null counts as an unknown kind for adding and for removing, one error each, and neither
        // call throws.
        Assert.Equal(2, _ui.Messages.Count(m => m == (LogType.Error, UiBaseScreenView.UnknownViewTypeMessage)));
    }
}
