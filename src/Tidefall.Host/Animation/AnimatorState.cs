namespace Tidefall.Host.Animation;

/// <summary>A state of the machine: the clip it plays, how fast, and its transitions in priority order.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    /// <summary>Name of a clip of the controller; empty for a state that holds the rest pose.</summary>
    public string Clip { get; set; } = "";

    public float Speed { get; set; } = 1f;

    public List<AnimatorTransition> Transitions { get; set; } = [];
}
