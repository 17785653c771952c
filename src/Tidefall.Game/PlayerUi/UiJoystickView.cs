using System.Numerics;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.PlayerUi;

/// <summary>The drawn move stick of the screen joystick: where it sits, or hidden. The HUD draws it from these.</summary>
public sealed class UiJoystickView : UiBaseWidgetView
{
    /// <summary>The stick's position in screen pixels from the bottom left; null while hidden.</summary>
    public Vector2? TouchPosition { get; private set; }

    public void UpdateTouch(Vector2? position) => TouchPosition = position;
}
