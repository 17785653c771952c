namespace Tidefall.Host.Animation;

/// <summary>A named value transitions test; <see cref="Default"/> is its value at start (1 is true for bools).</summary>
public sealed class AnimatorParameter
{
    /// <summary>The parameter's name.</summary>
    public string Name { get; set; } = "";

    /// <summary>What kind of value it holds.</summary>
    public AnimatorParameterType Type { get; set; }

    /// <summary>Its starting value (1 for true).</summary>
    public float Default { get; set; }
}
