namespace Tidefall.Host.Audio;

/// <summary>The oscillator a sound layer uses.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,
    /// <summary>A hollow, buzzy tone.</summary>
    Square,
    /// <summary>A bright, harsh tone.</summary>
    Saw,
    /// <summary>A soft, flute-like tone.</summary>
    Triangle,
    /// <summary>Hiss: random samples.</summary>
    Noise,
}
