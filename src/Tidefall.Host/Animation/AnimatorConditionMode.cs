namespace Tidefall.Host.Animation;

/// <summary>How a transition's condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool is true or a trigger is set.</summary>
    If,
    /// <summary>The parameter is false.</summary>
    IfNot,
    /// <summary>The parameter is above the threshold.</summary>
    Greater,
    /// <summary>The parameter is below the threshold.</summary>
    Less,
    /// <summary>The parameter equals the threshold.</summary>
    Equals,
    /// <summary>The parameter differs from the threshold.</summary>
    NotEqual,
}
