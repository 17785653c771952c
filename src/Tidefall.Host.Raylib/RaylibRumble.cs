using Raylib_cs;
using Tidefall.Host.Input;

namespace Tidefall.Host.Raylib;

/// <summary>The first gamepad's rumble, both motors at full strength; stepped once a frame by the backend.</summary>
internal sealed class RaylibRumble : IRumble
{
    private const int Gamepad = 0;

    private readonly RumblePlayer _player = new(Motor);

    public bool Available => Raylib_cs.Raylib.IsGamepadAvailable(Gamepad);

    public void Play(IReadOnlyList<float> pattern, int repeat = -1) => _player.Play(pattern, repeat);

    public void Update(float deltaTime) => _player.Update(deltaTime);

    public void Stop() => _player.Play([]);

    private static void Motor(float seconds)
    {
        // Desktop builds of the native library without rumble answer every call with a warning; rumble is a nicety.
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var strength = seconds > 0f ? 1f : 0f;
        Raylib_cs.Raylib.SetGamepadVibration(Gamepad, strength, strength, seconds);
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    }
}
