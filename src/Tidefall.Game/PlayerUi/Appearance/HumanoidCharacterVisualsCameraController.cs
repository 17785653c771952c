using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi.Appearance;

/// <summary>Frames the figure for the screen's shape: closer on wide screens, farther and higher on 4:3 ones.</summary>
public sealed class HumanoidCharacterVisualsCameraController : Component
{
    protected override void OnStarted() => PlaceCamera();

    /// <summary>The camera's local position for a screen of this width over height.</summary>
    public static Vector3 CameraPosition(float aspect)
    {
        var t = Math.Clamp((1.7777778f - aspect) / 0.44444442f, 0f, 1f);
        return new Vector3(-0.02f + 0.57f * t, 1.89f + 0.43999994f * t, 6.11f + 1.81f * t);
    }

    public void PlaceCamera()
    {
        var screen = Engine.Input.ScreenSize;
        Transform.LocalPosition = CameraPosition(screen.X / screen.Y);
    }
}
