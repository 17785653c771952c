using Tidefall.Game.Context;
using Tidefall.Host;

namespace Tidefall.Game.Core.Diagnostics;

/// <summary>
/// Gameplay vibration through the current game's vibrator. Does nothing without a vibrator, when the player switched
/// vibration off, or while no engine runs.
/// </summary>
public static class GameVibration
{
    public static bool HasVibrator() => Vibrator() is not null;

    /// <summary>Seconds to milliseconds, truncated.</summary>
    public static long ToMilliseconds(float seconds) => (long)(seconds * 1000f);

    public static void Vibrate(float seconds) => VibrateMilliseconds(ToMilliseconds(seconds));

    public static void VibrateMilliseconds(long milliseconds) => Vibrator()?.Vibrate(milliseconds);

    public static void VibratePattern(float[] seconds, int repeat)
    {
        var pattern = Array.ConvertAll(seconds, ToMilliseconds);
        Vibrator()?.Vibrate(pattern, repeat);
    }

    // The player's "disable_vibrate" setting wins over any device.
    private static IVibrator? Vibrator()
    {
        if (!Engine.HasCurrent) return null;
        var context = GameContext.Current;
        if (context.GameSettingsIfAny is { DisableVibrate: true }) return null;
        return context.Vibrator is { HasVibrator: true } vibrator ? vibrator : null;
    }
}
