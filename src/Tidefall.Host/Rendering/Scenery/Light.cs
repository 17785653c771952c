using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Rendering.Scenery;

/// <summary>A directional or point light. The lit shader takes the brightest few point lights near the camera.</summary>
public sealed class Light : Component
{
    /// <summary>Directional or point.</summary>
    public LightType LightType = LightType.Point;

    /// <summary>The light's colour.</summary>
    public Color Color = Color.White;

    /// <summary>Brightness (1 is normal).</summary>
    public float Intensity = 1f;

    /// <summary>Reach of a point light in metres.</summary>
    public float Range = 10f;

    /// <summary>The enabled lights of the current engine.</summary>
    public static IReadOnlyList<Light> All => AllIn(Engine.Current);

    /// <summary>The enabled ones of <paramref name="engine"/>, in the order they were enabled.</summary>
    public static IReadOnlyList<Light> AllIn(Engine engine) => engine.Enabled.Of<Light>();

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.Enabled.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Engine.Enabled.Remove(this);
}
