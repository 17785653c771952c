namespace Tidefall.Host.Tweens;

/// <summary>Something with named float parameters a tween can animate (a material's shader values).</summary>
public interface IFloatProperties
{
    /// <summary>The named value.</summary>
    float GetFloat(string name);

    /// <summary>Sets the named value.</summary>
    void SetFloat(string name, float value);
}
