/*
 * Drives the menus and in-game dialogs with raw input frames: a button's place on the screen is
 * worked out, and mouse moves, presses and releases are sent there one frame at a time. One test
 * starts a game, leaves it and continues it; the other changes options and checks them in a second
 * boot. Boots are made through Boot, which records them so that Dispose can end them even when a
 * test fails halfway. The wait helpers must come before clicks that follow a load, since the
 * loader may still cover the screen.
 */
using System.Numerics;
using Tidefall.Game.Core.Settings;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Frontend.Menu;
using Tidefall.Game.Level;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.Ui;
using Tidefall.Game.Ui.Buttons;
using Tidefall.Game.World;
using Tidefall.Host;
using Tidefall.Host.Input;
using Tidefall.Host.Objects;
using Tidefall.Host.Storage;
using Tidefall.Host.Timing;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The front end played by clicks at the buttons' places on the screen and by keys, on the real start-up.</summary>
public sealed class FrontendScenarioTests : IDisposable
{
    private static readonly DateTime Start = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Holds the boots still to be disposed. A test that disposes one itself has to take it off the
    /// list.
    /// </summary>
    private readonly List<GameBoot> _boots = [];

    public FrontendScenarioTests() => GameClock.Freeze(Start);

    public void Dispose()
    {
        foreach (var boot in _boots) boot.Dispose();
        GameClock.Reset();
    }

    private GameBoot Boot()
    {
        var boot = new GameBoot();
        _boots.Add(boot);
        return boot;
    }

    private static Engine EngineOf(GameBoot boot) => boot.Host.Engine;

    private static T Open<T>(GameBoot boot) where T : Component =>
        Assert.Single(EngineOf(boot).Objects.FindAll<T>(), v => v.IsAlive);

    /// <summary>One frame with this input; the presses are cleared again before any other frame.</summary>
    private static void Frame(GameBoot boot, Action<InputState> input) => boot.Host.Step(input);

    /// <summary>
    /// Clicks the middle of the button's widget. Move, press and release each get a frame of their
    /// own, so the game sees the pointer arrive before the button goes down and sees it go up
    /// again. The last step, without input, lets the result of the click take effect.
    /// </summary>
    private static void Click(GameBoot boot, SceneObject button)
    {
        var root = DisplayManager.Instance!.UiRoot!;
        var screen = root.WorldToScreen(button.GetComponent<UiWidget>()!.WorldCenter);
        Frame(boot, i => i.SetMousePosition(screen));
        Frame(boot, i => i.SetMouseButton(MouseButton.Left, true));
        Frame(boot, i => i.SetMouseButton(MouseButton.Left, false));
        boot.Host.Step();
    }

    /// <summary>
    /// Press and release are in separate frames; in a single frame the second call would overwrite
    /// the first and no press would be seen.
    /// </summary>
    private static void PressKey(GameBoot boot, Key key)
    {
        Frame(boot, i => i.SetKey(key, true));
        Frame(boot, i => i.SetKey(key, false));
    }

    /// <summary>
    /// Returns the panel that is ready now. Callers take it again after leaving a game instead of
    /// keeping the one from before.
    /// </summary>
    private static MainMenuPanelView WaitForMenu(GameBoot boot)
    {
        var menu = GameBoot.Game.MainMenuController!;
        Assert.True(boot.Host.StepUntil(() => menu is { MainMenuLoaded: true, IsBusy: false, MenuPanel.IsReady: true }
            && DisplayManager.Instance!.Loader is { IsVisible: false }, 1200), "the menu did not come up: " + string.Join(" | ", boot.Errors));
        return menu.MenuPanel!;
    }

    /// <summary>
    /// The pattern fails on a null world, so the wait may begin before the world exists. Scene,
    /// world and loader are all checked, because the scene's name alone does not show that play can
    /// begin.
    /// </summary>
    private static void WaitForLevel(GameBoot boot, string scene) =>
        Assert.True(boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == scene
            && GlobalWorldController.Instance is { IsBuilt: true } world && !world.IsInTransition()
            && DisplayManager.Instance!.Loader is { IsVisible: false }, 2400), $"{scene} did not load: " + string.Join(" | ", boot.Errors));

    private static string MainLabel(UiButtonCustom slot) => slot.GetElement<UiLabel>(ButtonElementType.MainLabel)!.Text;

    [Fact]
    public void Play_a_new_game_in_slot_one_leave_it_by_Esc_and_exit_then_continue_it_from_the_menu()
    {
        var boot = Boot().Start();
        var panel = WaitForMenu(boot);
        // On the bare menu Esc opens nothing.
        PressKey(boot, Key.Escape);
        // A game started from here would show the options on Esc, so the empty list shows that the
        // key is not handled that way on the menu.
        Assert.Empty(DisplayManager.Instance!.GetCurrentScreen()!.OpenRoots);

        Click(boot, panel.PlayGameButton!);
        var slots = Open<UiSelectSaveGameSlotToLoadGameDialogView>(boot);
        Assert.All(slots.SlotButtons, s => Assert.Equal("Empty slot", MainLabel(s)));
        Click(boot, slots.SlotButtons[0].SceneObject);
        Click(boot, slots.NewGameButton!);
        WaitForLevel(boot, "PlayerBaseIsland");

        // The first Esc closes the help shown at a new game's start, the second opens the in-game options.
        Open<UiHelpPanel>(boot);
        PressKey(boot, Key.Escape);
        Assert.DoesNotContain(EngineOf(boot).Objects.FindAll<UiHelpPanel>(), v => v.IsAlive);
        PressKey(boot, Key.Escape);
        var options = Open<UiIngameOptionsView>(boot);
        Click(boot, options.ExitButton!);
        var confirm = Open<UiConfirmExitGameDialogView>(boot);
        Click(boot, confirm.AcceptButton!);

        panel = WaitForMenu(boot);
        // The world controller outlives the exit, but its world must have been taken down.
        Assert.False(GlobalWorldController.Instance!.IsBuilt);
        Click(boot, panel.PlayGameButton!);
        slots = Open<UiSelectSaveGameSlotToLoadGameDialogView>(boot);
        Assert.Equal("SAVED GAME 1", MainLabel(slots.SlotButtons[0]));
        Assert.Equal("Empty slot", MainLabel(slots.SlotButtons[1]));
        // No slot is clicked this time: the continue has to work with the slot the dialog has
        // selected when it opens.
        Click(boot, slots.ContinueGameButton!);
        WaitForLevel(boot, "PlayerBaseIsland");
        Assert.DoesNotContain(EngineOf(boot).Objects.FindAll<UiHelpPanel>(), v => v.IsAlive);
        Assert.Empty(boot.Errors);
    }

    [Fact]
    public void Options_changed_by_clicks_and_saved_are_still_set_after_a_second_boot()
    {
        var boot = Boot().Start();
        var panel = WaitForMenu(boot);
        Click(boot, panel.GameSettingsButton!);
        var dialog = Open<UiMainMenuOptionsDialogView>(boot);
        Assert.Equal(GraphicsPresets.Medium, GameSettingsManager.Settings.Graphics.PresetType);

        // The right end of the graphics bar is Ultra; the music toggle turns the music off.
        var bar = dialog.GraphicsSettings!.ScrollBar!.GetComponent<UiWidget>()!;
        var root = DisplayManager.Instance!.UiRoot!;
        // Goes from the bar's centre half its width to the right, in screen pixels, and 2 pixels
        // back to stay on the bar. A width of 200 at scale 1.5 gives 150 - 2 = 148 pixels.
        var right = root.WorldToScreen(bar.WorldCenter) + new Vector2(bar.Width * root.Scale / 2f - 2, 0);
        Frame(boot, i => i.SetMousePosition(right));
        Frame(boot, i => i.SetMouseButton(MouseButton.Left, true));
        Frame(boot, i => i.SetMouseButton(MouseButton.Left, false));
        Assert.Equal(3, dialog.GraphicsSettings.GetLevel());
        // The shadow level was not touched by a click; it has to follow the graphics preset.
        Assert.Equal(3, dialog.ShadowsQuality!.GetLevel());
        Click(boot, dialog.MusicToggleButton!.SceneObject);
        Assert.False(dialog.MusicToggleButton.GetState());
        Click(boot, dialog.SaveButton!);
        Assert.True(dialog.NotificationWidget!.IsShowing);
        Click(boot, dialog.BackButton!);
        Assert.False(dialog.IsAlive);

        // Read from the preferences file through a new object, so the value is known to have been
        // written to disk and not just held in memory.
        var stored = new Preferences(EngineOf(boot).Paths.PreferencesFile).GetString(GameSettingsManager.PreferenceKey);
        Assert.Empty(boot.Errors);
        boot.Dispose();
        // Taken off the list so that Dispose does not end it a second time. The first game is shut
        // down before the second is made, as both use the same static instances.
        _boots.Remove(boot);
        var second = Boot();
        // Must be set before Start, so that the start-up already finds the saved options.
        EngineOf(second).Preferences.SetString(GameSettingsManager.PreferenceKey, stored);
        second.Start();
        var settings = GameSettingsManager.Settings;
        Assert.Equal(GraphicsPresets.Ultra, settings.Graphics.PresetType);
        Assert.Equal(3, settings.Graphics.GetShadowsLevel());
        Assert.Equal(1f, settings.Graphics.DrawDistance);
        Assert.True(settings.MuteMusic);
        Assert.Empty(second.Errors);
    }
}
