namespace Tidefall.Host.Animation;

/// <summary>One test of a transition on a parameter.</summary>
public sealed class AnimatorCondition
{
    /// <summary>The parameter tested.</summary>
    public string Parameter { get; set; } = "";

    /// <summary>How it is tested.</summary>
    public AnimatorConditionMode Mode { get; set; }

    /// <summary>The value the parameter is compared with.</summary>
    public float Threshold { get; set; }
}
