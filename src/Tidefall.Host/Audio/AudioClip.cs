namespace Tidefall.Host.Audio;

/// <summary>Mono samples in [-1, 1] at a sample rate, made by the sound synthesiser at start-up.</summary>
public sealed class AudioClip
{
    /// <summary>Clips longer than this are streamed by the device rather than loaded whole.</summary>
    public const float StreamAboveSeconds = 8f;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int FrameCount => Samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;

    /// <summary>True for long clips (music, ambience), which the device plays as a stream.</summary>
    public bool Streamed => Length > StreamAboveSeconds;

    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
