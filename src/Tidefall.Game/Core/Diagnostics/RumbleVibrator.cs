using Tidefall.Host;

namespace Tidefall.Game.Core.Diagnostics;

/// <summary>The vibrator over the running engine's rumble motors; none while no engine runs.</summary>
public sealed class RumbleVibrator : IVibrator
{
    public bool HasVibrator => Engine.HasCurrent && Engine.Current.Input.Rumble.Available;

    public void Vibrate(long milliseconds) => Vibrate([0L, milliseconds], -1);

    public void Vibrate(long[] pattern, int repeat)
    {
        if (Engine.HasCurrent) Engine.Current.Input.Rumble.Play(Array.ConvertAll(pattern, static ms => ms / 1000f), repeat);
    }
}
