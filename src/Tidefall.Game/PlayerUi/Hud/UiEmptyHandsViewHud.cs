/*
 * Forwards the use and jump buttons to the player's input handler as control button events. OnInit
 * wires them and starts the pick-up widget; SetHudMode then shows the view for empty hands alone.
 */
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Input;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi.Hud;

/// <summary>The buttons of empty hands: use, jump and picking up what lies near, through the player's input handler.</summary>
public sealed class UiEmptyHandsViewHud : UiBaseWidgetView
{
    public SceneObject? JumpButton { get; set; }

    public SceneObject? UseButton { get; set; }

    public UiBaseWidgetView? PickUpItemButton { get; set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        // Use passes on both press and release, and the handler is looked up at each event, so a
        // player created after OnInit is still reached.
        HudButtons.OnPress(UseButton, down => InputHandler()?.OnControlButton(ControlButtonType.Use, down));
        // Jump is a click and sends only the pressed state, with no release after it.
        HudButtons.OnClick(JumpButton, () => InputHandler()?.OnControlButton(ControlButtonType.Jump, true));
        PickUpItemButton?.InitWidget(this, null);
    }

    public void SetHudMode(PlayerHudMode mode)
    {
        if (mode == PlayerHudMode.EmptyHands) Show(null);
        else Hide();
    }

    private static PlayerInputHandler? InputHandler() => LevelPlayerView.Current?.InputHandler;
}
