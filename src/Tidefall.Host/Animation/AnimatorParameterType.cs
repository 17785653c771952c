namespace Tidefall.Host.Animation;

/// <summary>The kinds of animator parameter.</summary>
public enum AnimatorParameterType
{
    /// <summary>A number.</summary>
    Float,
    /// <summary>A whole number.</summary>
    Int,
    /// <summary>True or false.</summary>
    Bool,

    /// <summary>A bool that a transition using it clears again.</summary>
    Trigger,
}
