namespace Tidefall.Host.Animation;

/// <summary>
/// A way out of a state: taken when every condition holds and, with an exit time, once the state's normalized
/// time passes it (every loop for an exit time below 1 on a looping clip). It blends over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The state it goes to.</summary>
    public string To { get; set; } = "";

    /// <summary>Conditions that must all hold.</summary>
    public List<AnimatorCondition> Conditions { get; set; } = [];

    /// <summary>Whether it waits for <see cref="ExitTime"/> of the state's clip.</summary>
    public bool HasExitTime { get; set; }

    /// <summary>How far through the clip (1 is its end) it may go.</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Blend seconds; 0 switches at once.</summary>
    public float Duration { get; set; }

    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset { get; set; }
}
