namespace Tidefall.Host.Animation;

/// <summary>One test of a transition on a parameter.</summary>
public sealed class AnimatorCondition
{
    public string Parameter { get; set; } = "";

    public AnimatorConditionMode Mode { get; set; }

    public float Threshold { get; set; }
}
