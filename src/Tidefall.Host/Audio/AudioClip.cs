namespace Tidefall.Host.Audio;

/// <summary>
/// Mono samples in [-1, 1] at a sample rate. Clips made from recipes know their length at once and render their
/// samples on first use, or earlier on the audio system's worker, whichever comes first.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Clips longer than this are streamed by the device rather than loaded whole.</summary>
    public const float StreamAboveSeconds = 8f;

    private readonly Lock _gate = new();
    private float[]? _samples;
    private Func<float[]>? _render;

    /// <summary>A clip of mono <paramref name="samples"/> at <paramref name="sampleRate"/> per second.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, samples.Length, sampleRate) => _samples = samples;

    /// <summary>A clip of <paramref name="frameCount"/> samples that <paramref name="render"/> makes when they are first needed.</summary>
    public AudioClip(string name, int frameCount, int sampleRate, Func<float[]> render)
        : this(name, frameCount, sampleRate) => _render = render;

    private AudioClip(string name, int frameCount, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        Name = name;
        FrameCount = frameCount;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name, as sources and sound files refer to it.</summary>
    public string Name { get; }

    /// <summary>The samples; the first call renders them when no one has yet.</summary>
    public float[] Samples => Volatile.Read(ref _samples) ?? Render();

    /// <summary>True once the samples exist.</summary>
    public bool IsRendered => Volatile.Read(ref _samples) != null;

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Number of samples.</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>True for long clips (music, ambience), which the device plays as a stream.</summary>
    public bool Streamed => Length > StreamAboveSeconds;

    private float[] Render()
    {
        lock (_gate)
        {
            if (_samples != null) return _samples;
            var samples = _render!();
            if (samples.Length != FrameCount) throw new InvalidOperationException($"clip '{Name}' rendered {samples.Length} samples, not {FrameCount}");
            Volatile.Write(ref _samples, samples);
            _render = null;
            return samples;
        }
    }

    /// <summary>The name and length.</summary>
    public override string ToString() => $"{Name} ({Length:0.00} s)";
}
