namespace Tidefall.Host.Tweens;

/// <summary>Something with named float parameters a tween can animate (a material's shader values).</summary>
public interface IFloatProperties
{
    float GetFloat(string name);

    void SetFloat(string name, float value);
}
