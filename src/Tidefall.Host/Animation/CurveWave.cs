namespace Tidefall.Host.Animation;

/// <summary>A sine for cyclic motion (bob, swing, the limbs of a walk): whole cycles over the clip, so loops meet.</summary>
public sealed class CurveWave
{
    /// <summary>Height of the wave.</summary>
    public float Amplitude { get; set; } = 1f;

    /// <summary>Whole cycles over the clip's length.</summary>
    public float Cycles { get; set; } = 1f;

    /// <summary>Degrees; 180 puts the opposite limb in step.</summary>
    public float Phase { get; set; }

    /// <summary>Added to the sine (a scale curve that breathes around 1 has offset 1).</summary>
    public float Offset { get; set; }
}
