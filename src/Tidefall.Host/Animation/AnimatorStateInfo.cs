namespace Tidefall.Host.Animation;

/// <summary>Where the animator is in a state: its name, clip length and normalized time (1 per clip length; keeps counting past 1).</summary>
public readonly record struct AnimatorStateInfo(string Name, float Length, float NormalizedTime, float Speed, bool Loop)
{
    /// <summary>Whether this is the state of that name.</summary>
    public bool IsName(string name) => Name == name;
}
