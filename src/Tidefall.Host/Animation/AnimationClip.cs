namespace Tidefall.Host.Animation;

/// <summary>A named motion: transform curves over a length in seconds, looping or not, with events.</summary>
public sealed class AnimationClip
{
    public string Name { get; set; } = "";

    /// <summary>Seconds.</summary>
    public float Length { get; set; } = 1f;

    public bool Loop { get; set; }

    public List<TransformCurve> Curves { get; set; } = [];

    public List<AnimationEvent> Events { get; set; } = [];
}
