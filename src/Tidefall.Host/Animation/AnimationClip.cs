namespace Tidefall.Host.Animation;

/// <summary>A named motion: transform curves over a length in seconds, looping or not, with events.</summary>
public sealed class AnimationClip
{
    /// <summary>The clip's name, as states and plays refer to it.</summary>
    public string Name { get; set; } = "";

    /// <summary>Seconds.</summary>
    public float Length { get; set; } = 1f;

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>The curves it plays.</summary>
    public List<TransformCurve> Curves { get; set; } = [];

    /// <summary>The events it raises on the way.</summary>
    public List<AnimationEvent> Events { get; set; } = [];
}
