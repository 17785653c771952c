using Tidefall.Host;

namespace Tidefall.Game.Core.Diagnostics;

/// <summary>Gameplay vibration. Does nothing without a vibrator or when the player switched vibration off.</summary>
public static class GameVibration
{
    private static readonly Func<bool> NeverDisabled = static () => false;

    static GameVibration() => StaticReset.Register(static () =>
    {
        Vibrator = null;
        VibrationDisabled = NeverDisabled;
    });

    /// <summary>The platform's vibrator; none on a machine without one.</summary>
    public static IVibrator? Vibrator { get; set; }

    /// <summary>Reads the player's "disable_vibrate" setting.</summary>
    public static Func<bool> VibrationDisabled { get; set; } = NeverDisabled;

    public static bool HasVibrator() => !VibrationDisabled() && Vibrator is { HasVibrator: true };

    /// <summary>Seconds to milliseconds, truncated.</summary>
    public static long ToMilliseconds(float seconds) => (long)(seconds * 1000f);

    public static void Vibrate(float seconds) => VibrateMilliseconds(ToMilliseconds(seconds));

    public static void VibrateMilliseconds(long milliseconds)
    {
        if (HasVibrator()) Vibrator!.Vibrate(milliseconds);
    }

    public static void VibratePattern(float[] seconds, int repeat)
    {
        var pattern = Array.ConvertAll(seconds, ToMilliseconds);
        if (HasVibrator()) Vibrator!.Vibrate(pattern, repeat);
    }
}
