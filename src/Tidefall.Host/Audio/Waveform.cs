namespace Tidefall.Host.Audio;

/// <summary>The oscillator a sound layer uses.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
