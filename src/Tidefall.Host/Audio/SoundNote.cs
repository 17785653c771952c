namespace Tidefall.Host.Audio;

/// <summary>One note of a layer: when it starts, how long it lasts, its pitch and its loudness.</summary>
public sealed class SoundNote
{
    /// <summary>Start in seconds from the start of the sound.</summary>
    public float Time { get; set; }

    /// <summary>Seconds; 0 uses the layer's duration.</summary>
    public float Duration { get; set; }

    /// <summary>Semitones above the layer's frequency.</summary>
    public float Semitones { get; set; }

    /// <summary>Loudness of the note (1 is full).</summary>
    public float Gain { get; set; } = 1f;
}
