namespace Tidefall.Host.Audio;

/// <summary>How one sound is made: its length, its loudness, whether it loops, and its layers mixed together.</summary>
public sealed class SoundRecipe
{
    /// <summary>Seconds.</summary>
    public float Length { get; set; } = 1f;

    /// <summary>Peak level after mixing, 0 to 1.</summary>
    public float Volume { get; set; } = 0.8f;

    /// <summary>A loop wraps notes that run past the end around to the start, so it repeats without a seam.</summary>
    public bool Loop { get; set; }

    /// <summary>The layers, mixed together.</summary>
    public List<SoundLayer> Layers { get; set; } = [];
}
