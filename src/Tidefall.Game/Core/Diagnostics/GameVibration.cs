using Tidefall.Game.Core.Settings;
using Tidefall.Host;

namespace Tidefall.Game.Core.Diagnostics;

/// <summary>Gameplay vibration. Does nothing without a vibrator or when the player switched vibration off.</summary>
public static class GameVibration
{
    private static readonly Func<bool> SettingsDisable = static () => GameSettingsManager.Settings is { DisableVibrate: true };

    static GameVibration() => StaticReset.Register(static () =>
    {
        Vibrator = new RumbleVibrator();
        VibrationDisabled = SettingsDisable;
    });

    /// <summary>The platform's vibrator: the host's rumble motors unless replaced; null for none.</summary>
    public static IVibrator? Vibrator { get; set; } = new RumbleVibrator();

    /// <summary>Reads the player's "disable_vibrate" setting.</summary>
    public static Func<bool> VibrationDisabled { get; set; } = SettingsDisable;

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
