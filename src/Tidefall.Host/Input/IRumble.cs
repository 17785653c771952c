namespace Tidefall.Host.Input;

/// <summary>
/// The player's rumble motors (a gamepad's on the desktop). The backend installs its own on
/// <see cref="InputState.Rumble"/>; until then, and where there is none, <see cref="None"/> ignores every request.
/// </summary>
public interface IRumble
{
    /// <summary>Rumbles nowhere and is never available.</summary>
    static IRumble None { get; } = new NoRumble();

    /// <summary>True while a device that can rumble is connected.</summary>
    bool Available { get; }

    /// <summary>
    /// Plays alternating off and on times in seconds, beginning with an off time, replacing whatever was playing.
    /// At the end it loops back to index <paramref name="repeat"/>, or stops when that is -1.
    /// </summary>
    void Play(IReadOnlyList<float> pattern, int repeat = -1);

    private sealed class NoRumble : IRumble
    {
        public bool Available => false;

        public void Play(IReadOnlyList<float> pattern, int repeat = -1)
        {
        }
    }
}
