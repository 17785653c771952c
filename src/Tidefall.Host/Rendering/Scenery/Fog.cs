using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Rendering.Scenery;

/// <summary>The scene's distance fog; the scene's "fog" section creates it. The first enabled one applies.</summary>
public sealed class Fog : Component
{
    /// <summary>How the fog thickens with distance.</summary>
    public FogMode Mode = FogMode.Linear;

    /// <summary>The fog colour, unless it takes the sky's.</summary>
    public Color Color = new(0.7f, 0.75f, 0.8f);

    /// <summary>Takes the sky's current colour each frame (as the player cameras do), instead of <see cref="Color"/>.</summary>
    public bool UseSkyColor;

    /// <summary>Where linear fog begins, in metres.</summary>
    public float Start = 50f;

    /// <summary>Where linear fog covers everything, in metres.</summary>
    public float End = 600f;

    /// <summary>Thickness of exponential fog.</summary>
    public float Density = 0.004f;

    /// <summary>The first enabled fog of the current engine.</summary>
    public static Fog? Active => ActiveIn(Engine.Current);

    /// <summary>The first enabled one of <paramref name="engine"/>.</summary>
    public static Fog? ActiveIn(Engine engine) => engine.Enabled.First<Fog>();

    /// <summary>How much of the fog colour covers a surface at <paramref name="distance"/>, in [0, 1].</summary>
    public float Amount(float distance)
    {
        distance = Math.Max(distance, 0f);
        var f = Mode switch
        {
            FogMode.Linear => End > Start ? (distance - Start) / (End - Start) : distance >= End ? 1f : 0f,
            FogMode.Exponential => 1f - MathF.Exp(-Density * distance),
            _ => 1f - MathF.Exp(-(Density * distance) * (Density * distance)),
        };
        return Math.Clamp(f, 0f, 1f);
    }

    /// <summary>The colour in effect: the sky's when asked and a sky exists.</summary>
    public Color CurrentColor => UseSkyColor && Sky.ActiveIn(Engine) is { } sky ? sky.SkyColor : Color;

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.Enabled.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Engine.Enabled.Remove(this);
}
