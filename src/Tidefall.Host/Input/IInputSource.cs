namespace Tidefall.Host.Input;

/// <summary>Something that reports input for a frame other than the devices: a replayed script, a test.</summary>
public interface IInputSource
{
    /// <summary>Adds this frame's input at <paramref name="time"/> seconds of unscaled time.</summary>
    void Poll(InputState state, float time);
}
