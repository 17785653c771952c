/*
 * Exercises the player HUD that HudFixture opens, from hand modes and crosshairs to construction
 * controls, joystick, options dialog and notifications. Most tests set a mode or call a view
 * directly and read the resulting state at once; fades and the once-per-frame limit on options
 * need the fixture to step frames. Rotation and grid commands raised by the construction buttons
 * reach the fixture as a command listener, which unwraps their values into its Commands list, so
 * tests compare plain floats and booleans there.
 */
using System.Numerics;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.Crosshairs;
using Tidefall.Game.PlayerUi.Hud;

namespace Tidefall.Game.Tests.PlayerUi;

public sealed class HudPanelTests : IDisposable
{
    private readonly HudFixture _hud = new();

    public void Dispose() => _hud.Dispose();

    private UiPlayerHudPanel Hud => _hud.Hud;

    // Shown views: W weapon, M melee, C construction, E empty hands, S sniper scope; A the aim button.
    [Theory]
    [InlineData(PlayerHudMode.EmptyHands, "E", CrosshairMode.Circle)]
    [InlineData(PlayerHudMode.MeleeWeapon, "M", CrosshairMode.Circle)]
    [InlineData(PlayerHudMode.FireWeapon, "W", CrosshairMode.FireWeapon)]
    [InlineData(PlayerHudMode.FireWeaponWithAim, "WA", CrosshairMode.FireWeapon)]
    [InlineData(PlayerHudMode.SniperAim, "S", CrosshairMode.Off)]
    [InlineData(PlayerHudMode.FireWeaponAim, "WA", CrosshairMode.Off)]
    [InlineData(PlayerHudMode.Construction, "C", CrosshairMode.Circle)]
    [InlineData(PlayerHudMode.Placeable, "C", CrosshairMode.Circle)]
    public void Each_mode_shows_its_button_set_and_crosshair(PlayerHudMode mode, string shown, CrosshairMode crosshair)
    {
        Hud.SetHandsMode(mode);
        // Letters are joined in the fixed order W, M, C, E, S, A, and the expected strings must
        // follow it. A needs the weapon view to be shown as well, since ActiveSelf tells only the
        // button's own flag and can stay true under a hidden view.
        var views = (Hud.WeaponViewHud!.IsShown ? "W" : "") + (Hud.MeleeWeaponViewHud!.IsShown ? "M" : "")
            + (Hud.ConstructionButtons!.IsShown ? "C" : "") + (Hud.EmptyHandsViewHud!.IsShown ? "E" : "")
            + (Hud.SniperRifleAimView!.IsShown ? "S" : "") + (Hud.WeaponViewHud.AimButton!.ActiveSelf && Hud.WeaponViewHud.IsShown ? "A" : "");
        Assert.Equal(shown, views);
        var crosshairs = Hud.CrosshairView!;
        Assert.Equal(crosshair, crosshairs.Mode);
        // Both crosshair views are checked in every case, so Off means that neither is shown.
        Assert.Equal(crosshair == CrosshairMode.Circle, crosshairs.CircleCrosshairView!.IsShown);
        Assert.Equal(crosshair == CrosshairMode.FireWeapon, crosshairs.FireWeaponCrosshairView!.IsShown);
    }

    [Theory]
    [InlineData(PlayerHudMode.Construction, false, true, false, false)]
    [InlineData(PlayerHudMode.Construction, true, true, false, true)]
    [InlineData(PlayerHudMode.Placeable, false, false, true, true)]
    public void Placing_shows_raise_and_lower_or_the_grid_and_the_touch_panel_only_for_foundations(
        PlayerHudMode mode, bool foundation, bool plusMinus, bool grid, bool touchPanel)
    {
        var buttons = Hud.ConstructionButtons!;
        // Set before the mode, because the mode change consults it. In Construction it decides
        // whether the touch panel shows; Placeable shows the panel even when it returns false.
        buttons.HoldsFoundation = () => foundation;
        Hud.SetHandsMode(mode);
        Assert.Equal(plusMinus, buttons.PlusButton!.ActiveSelf);
        Assert.Equal(plusMinus, buttons.MinusButton!.ActiveSelf);
        Assert.Equal(grid, buttons.GridButton!.ActiveSelf);
        Assert.Equal(touchPanel, buttons.TouchPanelWidget!.IsShown);
    }

    [Fact]
    public void Every_mode_change_shows_its_view_again()
    {
        Hud.SetHandsMode(PlayerHudMode.FireWeapon);
        // Hiding the view directly leaves the HUD's mode as it was. Setting the same mode again
        // must therefore still apply it, and a shortcut for an unchanged mode would break this.
        Hud.WeaponViewHud!.Hide();
        Hud.SetHandsMode(PlayerHudMode.FireWeapon);
        Assert.True(Hud.WeaponViewHud.IsShown);
        // Leaving the aim brings the fire-weapon crosshair back with its last spread.
        var crosshair = Hud.GetFireWeaponCrosshair()!;
        crosshair.SetSpread(0.5f);
        Hud.SetHandsMode(PlayerHudMode.FireWeaponAim);
        Hud.SetHandsMode(PlayerHudMode.FireWeaponWithAim);
        Assert.True(crosshair.IsShown);
        // The spread of 0.5 set before aiming equals an offset of 27, and the left sprite sits at
        // the same distance on the negative side. Both must survive the time the crosshair was
        // off.
        Assert.Equal(27f, crosshair.Offset);
        Assert.Equal(-27f, crosshair.LeftSprite!.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(0.2f, null)]
    [InlineData(-0.2f, null)]
    [InlineData(0.3f, -0.15f)]
    [InlineData(-1f, 0.5f)]
    public void A_swipe_rotates_only_beyond_the_threshold(float dx, float? rotation)
    {
        Hud.ConstructionButtons!.OnSwipe(Hud.SceneObject, new Vector2(dx, 0));
        // The rotation is the swipe times -0.5, so 0.3 gives -0.15 and -1 gives 0.5. A swipe of
        // 0.2 either way is still within the threshold and must raise no command at all, not one
        // with zero.
        Assert.Equal(rotation is { } r ? [r] : [], _hud.Commands.Select(c => (float)c!));
    }

    [Theory]
    [InlineData(true, 1f, new[] { 15f })]
    [InlineData(true, -1f, new[] { -15f })]
    [InlineData(false, 1f, new float[0])]
    public void A_wheel_notch_turns_the_ghost_fifteen_degrees_only_while_the_touch_panel_shows(bool foundation, float notch, float[] rotations)
    {
        var buttons = Hud.ConstructionButtons!;
        buttons.HoldsFoundation = () => foundation;
        Hud.SetHandsMode(PlayerHudMode.Construction);
        var input = new Tidefall.Host.Input.InputState();
        input.AddWheel(notch);
        // The input state is filled and ticked by hand, so no frame is involved. Without a
        // foundation the Construction mode hides the touch panel, and the notch is then ignored.
        PlayerUiShortcuts.TickConstruction(buttons, input);
        Assert.Equal(rotations, _hud.Commands.Cast<float>());
    }

    [Fact]
    public void The_grid_button_toggles_the_grid_and_its_colour()
    {
        var buttons = Hud.ConstructionButtons!;
        var background = buttons.GridButton!.GetComponent<Tidefall.Host.Ui.Widgets.UiSprite>()!;
        Assert.Equal(UiConstructionButtonsView.GridOnColor, background.Color);
        buttons.ToggleGrid();
        buttons.ToggleGrid();
        // The grid starts switched on, so the first toggle reports false and the second true.
        // After two toggles the colour is back to the on colour, and the third leaves it off.
        Assert.Equal([false, true], _hud.Commands.Cast<bool>());
        Assert.Equal(UiConstructionButtonsView.GridOnColor, background.Color);
        buttons.ToggleGrid();
        Assert.Equal(UiConstructionButtonsView.GridOffColor, background.Color);
    }

    [Fact]
    public void A_far_touch_pins_the_thumb_at_the_radius_in_its_direction()
    {
        var stick = Hud.ScreenJoystick!.UiJoystickView!;
        stick.UpdateTouch(new Vector2(400, 500));
        Assert.True(stick.SceneObject.ActiveSelf);
        // The first touch places the stick itself. Its local position is measured from (960, 540):
        // 400 - 960 = -560 and 500 - 540 = -40.
        Assert.Equal(new Vector3(-560, -40, 0), stick.Transform.LocalPosition);
        stick.UpdateTouch(new Vector2(400 + 300, 500 + 400));
        var thumb = stick.ThumbSpriteTransform!.LocalPosition;
        // The touch moved by (300, 400), a length of 500. Cut to the radius of 100 it keeps its
        // direction and becomes (60, 80).
        Assert.Equal(100f, thumb.Length(), 3);
        Assert.Equal(new Vector3(60, 80, 0), thumb, new ToleranceComparer(0.01f));
        stick.UpdateTouch(new Vector2(420, 510));
        // Measured from the first touch, not the previous one: (420, 510) less (400, 500) is (20,
        // 10), which lies inside the radius and is used uncut.
        Assert.Equal(new Vector3(20, 10, 0), stick.ThumbSpriteTransform.LocalPosition, new ToleranceComparer(0.01f));
        // Null stands for no touch and hides the stick.
        stick.UpdateTouch(null);
        Assert.False(stick.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Two_options_clicks_in_a_frame_open_one_dialog_and_the_next_frame_another()
    {
        _hud.Common.OpenOptions();
        _hud.Common.OpenOptions();
        Assert.Equal(1, _hud.DialogCount);
        _hud.Ui.Step();
        _hud.Common.OpenOptions();
        Assert.Equal(2, _hud.DialogCount);
        // Taken before Close, so the check does not depend on what OptionsView returns afterwards.
        // Closing the HUD panel must take its open dialog along, without a frame in between.
        var held = _hud.Common.OptionsView!;
        _hud.Common.Close();
        Assert.False(held.IsAlive);
    }

    [Fact]
    public void The_interaction_indicator_fades_in_with_progress_and_hides()
    {
        var indicator = Hud.InteractionIndicatorView!;
        var widget = indicator.Root.GetComponent<Tidefall.Host.Ui.Widgets.UiWidget>()!;
        Assert.Equal(0f, widget.Alpha);
        _hud.Component.SetInteractionProgress(1.5f);
        // Progress of 1.5 is limited to a full fill and applied at once, whereas the alpha needs
        // frames to fade.
        Assert.Equal(1f, indicator.ForegroundSprite!.FillAmount);
        _hud.Seconds(0.3f);
        Assert.Equal(1f, widget.Alpha, 3);
        _hud.Component.HideInteractionIndicator(false);
        _hud.Seconds(0.3f);
        Assert.Equal(0f, widget.Alpha, 3);
    }

    [Fact]
    public void The_hud_hears_notifications_only_while_shown()
    {
        _hud.Component.HideHudPanels();
        Publish("unseen");
        _hud.Component.ShowHudPanels();
        // Still hidden after the HUD is shown again, which proves that the earlier message was
        // dropped and not kept for later delivery.
        Assert.False(Hud.ResourceIncomeWidget!.IsShown);
        Publish("seen");
        Assert.Equal("seen", Hud.ResourceIncomeWidget.CommonTextLabel!.Text);
    }

    /// <summary>
    /// Delivery happens inside the call, so callers can read the widget directly afterwards without
    /// stepping a frame.
    /// </summary>
    internal static void Publish(string text) => Tidefall.Game.Core.Events.EventBusController.GetInstance().Publish(
        new Tidefall.Game.Core.Events.EventBusMessage(Tidefall.Game.Core.Events.Topic.NotificationEvents, "test", ResourceIncomeNotification.CreateText(text)));

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a hash of
        /// their coordinates could not promise. A constant keeps that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
