namespace Tidefall.Game.Core.Diagnostics;

/// <summary>A device that can vibrate (a gamepad's rumble on the desktop); the backend provides one when it can.</summary>
public interface IVibrator
{
    bool HasVibrator { get; }

    void Vibrate(long milliseconds);

    /// <summary>Alternating off and on times in milliseconds; <paramref name="repeat"/> is the index to loop from, -1 for none.</summary>
    void Vibrate(long[] pattern, int repeat);
}
