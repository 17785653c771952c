using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Rendering.Scenery;

/// <summary>A directional or point light. The lit shader takes the brightest few point lights near the camera.</summary>
public sealed class Light : Component
{
    public LightType LightType = LightType.Point;

    public Color Color = Color.White;

    public float Intensity = 1f;

    /// <summary>Reach of a point light in metres.</summary>
    public float Range = 10f;

    public static IReadOnlyList<Light> All => AllIn(Engine.Current);

    /// <summary>The enabled ones of <paramref name="engine"/>, in the order they were enabled.</summary>
    public static IReadOnlyList<Light> AllIn(Engine engine) => engine.Enabled.Of<Light>();

    protected internal override void OnEnabled() => Engine.Enabled.Add(this);

    protected internal override void OnDisabled() => Engine.Enabled.Remove(this);
}
