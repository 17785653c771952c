namespace Tidefall.Host.Animation;

/// <summary>A named value transitions test; <see cref="Default"/> is its value at start (1 is true for bools).</summary>
public sealed class AnimatorParameter
{
    public string Name { get; set; } = "";

    public AnimatorParameterType Type { get; set; }

    public float Default { get; set; }
}
