using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Navigation;

/// <summary>
/// A box that, with <see cref="Carving"/> on, cuts its footprint (grown by the agent radius) out of every baked
/// surface while it is enabled, and follows its object when it moves; sliding doors switch it with their state.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    /// <summary>Middle of the obstacle's box, in its own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Size of the obstacle's box.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Whether it cuts its box out of the surface.</summary>
    public bool Carving { get; set; } = true;

    internal (Vector3 Min, Vector3 Max)? Applied { get; set; }

    /// <summary>World bounds of the box (axis-aligned around its rotated corners).</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var m = Transform.LocalToWorldMatrix;
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = Center + new Vector3((i & 1) == 0 ? -0.5f : 0.5f, (i & 2) == 0 ? -0.5f : 0.5f, (i & 4) == 0 ? -0.5f : 0.5f) * Size;
            var p = Vector3.Transform(corner, m);
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        return (lo, hi);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => NavigationSystem.Install(Engine).AddObstacle(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => NavigationSystem.Install(Engine).RemoveObstacle(this);
}
