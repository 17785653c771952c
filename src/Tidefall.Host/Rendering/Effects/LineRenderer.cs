using System.Numerics;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Rendering.Effects;

/// <summary>A polyline drawn as a camera-facing strip of <see cref="Width"/> metres.</summary>
public sealed class LineRenderer : Component
{
    /// <summary>The line's corners in world space.</summary>
    public List<Vector3> Points = [];

    /// <summary>Width in metres.</summary>
    public float Width = 0.1f;

    /// <summary>The line's colour.</summary>
    public Color Color = Color.White;

    /// <summary>Points are world positions; otherwise they are local to the object.</summary>
    public bool UseWorldSpace = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop;

    /// <summary>The enabled lines of the current engine.</summary>
    public static IReadOnlyList<LineRenderer> All => AllIn(Engine.Current);

    /// <summary>The enabled ones of <paramref name="engine"/>, in the order they were enabled.</summary>
    public static IReadOnlyList<LineRenderer> AllIn(Engine engine) => engine.Enabled.Of<LineRenderer>();

    /// <summary>The points in world space.</summary>
    public IEnumerable<Vector3> WorldPoints => UseWorldSpace ? Points : Points.Select(Transform.TransformPoint);

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.Enabled.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Engine.Enabled.Remove(this);
}
