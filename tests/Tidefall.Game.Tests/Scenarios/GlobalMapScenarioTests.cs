/*
 * Plays the global map in a booted headless game: opening, panning, tapping an island, closing,
 * and its markers while the player drives. xUnit builds a new instance, and with it a new
 * GameBoot, for each test case and disposes it afterwards. Except for the main menu test, a test
 * calls StartNewGame first, then sends input through Press or Frame and reads the outcome from
 * Map, Player and Dialog. Map and Player go through the running game's static instances, so they
 * work only once the new game has loaded.
 */
using System.Numerics;
using Tidefall.Game.Core.Input;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi.Dialogs;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.Ui;
using Tidefall.Game.World;
using Tidefall.Game.World.Map;
using Tidefall.Host.Input;
using Tidefall.Host.Rendering.Cameras;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The global map through the real start-up: M opens it, the mouse pans it and taps an island, M or Esc closes it.</summary>
public sealed class GlobalMapScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public void Dispose() => _boot.Dispose();

    private InputState Input => _boot.Host.Engine.Input;

    private static GlobalMapView Map => GlobalWorldController.Instance!.MapView!;

    private static PlayerViewController Player => (PlayerViewController)LevelManager.Instance!.PlayerView!;

    // As the window does, each frame's input starts afresh.
    private void Frame(Action<InputState>? input = null)
    {
        Input.BeginFrame();
        // Applied between BeginFrame and Step, so the change counts as this frame's input.
        input?.Invoke(Input);
        _boot.Host.Step();
    }

    /// <summary>
    /// Takes three frames: key down, key up, and one without input, so that what the key set off
    /// has a further frame to settle before the asserts.
    /// </summary>
    private void Press(Key key)
    {
        Frame(i => i.SetKey(key, true));
        Frame(i => i.SetKey(key, false));
        Frame();
    }

    /// <summary>
    /// Closes the help a new game opens with and runs two frames, so that a test's first key meets
    /// the plain game.
    /// </summary>
    private void StartNewGame()
    {
        _boot.StartNewGame();
        foreach (var help in _boot.Host.Engine.Objects.FindAll<UiHelpPanel>()) help.Close();
        Frame();
        Frame();
    }

    /// <summary>
    /// Null when no dialog is alive. Two live dialogs make SingleOrDefault throw, so a dialog
    /// opened twice fails the test.
    /// </summary>
    private UiMapPlaceInfoDialogView? Dialog() =>
        _boot.Host.Engine.Objects.FindAll<UiMapPlaceInfoDialogView>().SingleOrDefault(d => d.IsAlive);

    [Fact]
    public void Before_any_world_is_built_the_map_camera_draws_nothing_over_the_main_menu()
    {
        _boot.Start();
        Frame();
        // The keep-alive map lies in the first scene; its camera clears the screen to the sea's colour when enabled.
        var cameras = Camera.AllIn(_boot.Host.Engine);
        Assert.DoesNotContain(cameras, c => c.SceneObject.GetComponent<GlobalMapCameraView>() != null);
        // Without this the check above would also pass on an empty camera list.
        Assert.NotEmpty(cameras);
    }

    /// <summary>
    /// Runs the whole sequence twice; the two cases differ only in the key that closes the map at
    /// the end.
    /// </summary>
    [Theory]
    [InlineData(Key.M)]
    [InlineData(Key.Escape)]
    public void M_opens_the_map_a_drag_pans_it_a_click_on_the_other_island_opens_its_dialog_and_closing_gives_the_input_back(Key closeKey)
    {
        StartNewGame();
        Assert.True(Player.InputHandler!.IsEnabled);

        Press(Key.M);
        var screen = DisplayManager.Instance!.GetCurrentScreen()!;
        Assert.True(Map.IsOpen);
        Assert.True(screen.IsFullScreen);
        Assert.Contains(screen.FullScreenPanelViews, p => p is UiGlobalMapPanel { IsShownFlag: true });
        Assert.False(Player.InputHandler.IsEnabled);
        Assert.True(Map.GetMapCamera()!.IsActiveAndEnabled);
        Assert.Same(Map.CameraView!.TouchControl, InputManager.Instance!.GetTouch().Receiver);
        Assert.Equal(5, Map.Clouds!.Clouds.Count(c => !c.IsFree));
        // Each island on the screen shows its name.
        var panel = (UiGlobalMapPanel)screen.FullScreenPanelViews.Single(p => p is UiGlobalMapPanel { IsShownFlag: true });
        Frame();
        Assert.Contains(panel.Names.Values, n => n.SceneObject.ActiveInHierarchy && n.Text == "Big island");
        // Assert.All passes on an empty sequence; the line above has already shown that at least
        // one name is active.
        Assert.All(panel.Names.Values.Where(n => n.SceneObject.ActiveInHierarchy), n => Assert.NotEmpty(n.Text));

        // A drag 90 pixels to the left moves the camera 90 × 0.05 to the right: the map follows the pointer.
        var before = Map.CameraView.LocalPosition;
        // The pointer is placed a frame before the press, so the jump to the starting point is no
        // part of the drag.
        Frame(i => i.SetMousePosition(new Vector2(640, 360)));
        Frame(i => i.SetMouseButton(MouseButton.Left, true));
        // Three moves of 30 pixels each take the pointer from 640 to 550, the 90 pixels counted
        // below.
        foreach (var x in new[] { 610f, 580f, 550f }) Frame(i => i.SetMousePosition(new Vector2(x, 360)));
        Frame(i => i.SetMouseButton(MouseButton.Left, false));
        Assert.Equal(before.X + 90 * Map.CameraView.PixelsToUnits, Map.CameraView.LocalPosition.X, 3);
        // The release that ends a drag must not count as a tap on whatever lies under the pointer.
        Assert.Null(Dialog());

        var other = Map.PlaceViews.Single(v => v.Place!.Scene.SceneName == "PlayerBigIsland");
        // Worked out after the pan, because the camera has moved and the island's place on the
        // screen with it.
        var target = Map.GetMapCamera()!.WorldToScreenPoint(other.Transform.Position, Input.ScreenSize);
        Frame(i => i.SetMousePosition(new Vector2(target.X, target.Y)));
        Frame(i => i.SetMouseButton(MouseButton.Left, true));
        Frame(i => i.SetMouseButton(MouseButton.Left, false));
        var dialog = Dialog();
        Assert.NotNull(dialog);
        Assert.Equal("Big island", dialog.PlaceTitleLabel!.Text);
        Assert.True(dialog.WarningWidget!.ActiveSelf);
        Assert.False(dialog.TravelWidget!.ActiveSelf);

        dialog.OnCloseClicked();
        Frame();
        // A quick click, whose press and release fall in one frame, taps as well.
        Frame(i =>
        {
            // The pointer has not moved since the last click, so this one falls on the same
            // island.
            i.SetMouseButton(MouseButton.Left, true);
            i.SetMouseButton(MouseButton.Left, false);
        });
        Assert.NotNull(Dialog());
        // The dialog has to go before the closing key: with it open, Esc would close the dialog
        // and leave the map open.
        Dialog()!.OnCloseClicked();
        Frame();
        Press(closeKey);
        Assert.False(Map.IsOpen);
        Assert.False(screen.IsFullScreen);
        Assert.True(Player.InputHandler.IsEnabled);
        Assert.False(Map.GetMapCamera()!.IsActiveAndEnabled);
        Assert.NotSame(Map.CameraView.TouchControl, InputManager.Instance.GetTouch().Receiver);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void Esc_closes_the_place_dialog_first_and_then_the_map_and_death_closes_it_too()
    {
        StartNewGame();
        Press(Key.M);
        // Opens the dialog directly, without a click, since only the order of closing matters
        // here.
        GlobalWorldController.Instance!.Travel!.OpenPlaceDialog(Map.PlaceViews.Single(v => v.Place!.Scene.SceneName == "PlayerBigIsland").Place!);
        Frame();

        Press(Key.Escape);
        Assert.Null(Dialog());
        Assert.True(Map.IsOpen);
        Press(Key.Escape);
        Assert.False(Map.IsOpen);
        Assert.True(Player.InputHandler!.IsEnabled);

        // Death closes the map with the other panels.
        Press(Key.M);
        // Calls the closing method itself instead of staging a death, and expects the map shut at
        // once, with no frame in between.
        Player.Ui!.CloseMapAndDialogs();
        Assert.False(Map.IsOpen);
    }

    [Fact]
    public void While_the_player_drives_the_arrow_hides_and_the_boats_marker_follows_the_boat()
    {
        StartNewGame();
        var world = GlobalWorldController.Instance!;
        // A boat at the player's own place; First throws if there is none.
        var boat = world.Entities!.Vehicles.Boats.First(b => b.Place == world.PlayerEntity!.Place);
        var marker = Map.VehicleMarkers.Single(m => m.Entity == boat);
        Press(Key.M);
        Assert.True(Map.PlayerMarker!.IsVisible);

        Player.EnterControlUnit(new SeatOnlyUnit(Player.Transform));
        boat.SetLocalTransform(new Vector3(150, 0, 100), Vector3.Zero);
        // The arrow and the marker are checked after one frame, which picks up both the control
        // unit and the boat's new position.
        Frame();
        Assert.False(Map.PlayerMarker.IsVisible);
        // The expected point comes from the map's own conversion, so this checks that the marker
        // follows the boat, not the scale of the map.
        Assert.Equal(Map.LocalToMapPosition(new Vector3(150, 0, 100), boat.Place!), marker.Transform.LocalPosition);
    }
}
