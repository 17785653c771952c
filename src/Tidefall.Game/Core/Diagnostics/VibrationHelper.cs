namespace Tidefall.Game.Core.Diagnostics;

/// <summary>The core's vibration calls: the core never vibrates, whatever the platform offers.</summary>
public static class VibrationHelper
{
    public static bool HasVibrator() => false;

    public static long ToMilliseconds(float seconds) => GameVibration.ToMilliseconds(seconds);

    public static void Vibrate(float seconds)
    {
    }

    public static void VibratePattern(float[] seconds, int repeat)
    {
    }
}
