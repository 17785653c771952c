namespace Tidefall.Host.Animation;

/// <summary>A state of the machine: the clip it plays, how fast, and its transitions in priority order.</summary>
public sealed class AnimatorState
{
    /// <summary>The state's name.</summary>
    public string Name { get; set; } = "";

    /// <summary>Name of a clip of the controller; empty for a state that holds the rest pose.</summary>
    public string Clip { get; set; } = "";

    /// <summary>How fast its clip plays (1 is normal).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Transitions taken from this state.</summary>
    public List<AnimatorTransition> Transitions { get; set; } = [];
}
