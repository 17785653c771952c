namespace Tidefall.Host.Audio;

/// <summary>How a 3D source fades with distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>Full volume up to the minimum distance, then minimum distance / distance; silent beyond the maximum.</summary>
    Logarithmic,

    /// <summary>Full volume at the minimum distance falling in a straight line to silence at the maximum.</summary>
    Linear,
}
