using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Rendering;

/// <summary>A directional or point light. The lit shader takes the brightest few point lights near the camera.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> EnabledLights = [];

    static Light() => StaticReset.Register(EnabledLights.Clear);

    public LightType LightType = LightType.Point;

    public Color Color = Color.White;

    public float Intensity = 1f;

    /// <summary>Reach of a point light in metres.</summary>
    public float Range = 10f;

    public static IReadOnlyList<Light> All => EnabledLights;

    protected internal override void OnEnabled() => EnabledLights.Add(this);

    protected internal override void OnDisabled() => EnabledLights.Remove(this);
}
