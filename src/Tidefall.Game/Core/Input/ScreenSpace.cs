using System.Numerics;
using Tidefall.Host;
using Tidefall.Host.Input;

namespace Tidefall.Game.Core.Input;

/// <summary>
/// The game measures screen positions in pixels from the bottom left, so "up" on the screen is positive y; the
/// host reports them from the top left.
/// </summary>
public static class ScreenSpace
{
    /// <summary>Used when the screen reports no DPI: a desktop monitor's.</summary>
    public const float FallbackDpi = 96f;

    /// <summary>
    /// Dots per inch of the current engine's screen as the backend reports it; 0 or less (unknown) reads as
    /// <see cref="FallbackDpi"/>.
    /// </summary>
    public static float Dpi => Engine.Current.Input.ScreenDpi is var dpi && dpi > 0f && float.IsFinite(dpi) ? dpi : FallbackDpi;

    public static Vector2 FromHost(InputState input, Vector2 hostPosition) => new(hostPosition.X, input.ScreenSize.Y - hostPosition.Y);

    /// <summary>A game screen position in the host's top-left pixels.</summary>
    public static Vector2 ToHost(InputState input, Vector2 gamePosition) => new(gamePosition.X, input.ScreenSize.Y - gamePosition.Y);

    /// <summary>The mouse position in game screen space.</summary>
    public static Vector2 MousePosition(InputState input) => FromHost(input, input.MousePosition);
}
