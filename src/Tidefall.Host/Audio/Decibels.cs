namespace Tidefall.Host.Audio;

/// <summary>Conversions between decibels and linear gain; -80 dB and below is silence.</summary>
public static class Decibels
{
    /// <summary>The level taken as silence.</summary>
    public const float Silence = -80f;

    /// <summary>The gain of a level in decibels; 0 at <see cref="Silence"/> or below.</summary>
    public static float ToLinear(float decibels) => decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>The level in decibels of a gain; <see cref="Silence"/> at most quiet.</summary>
    public static float FromLinear(float gain) => gain <= 0f ? Silence : Math.Max(Silence, 20f * MathF.Log10(gain));
}
