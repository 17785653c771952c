using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Tidefall.Host.Landscape;

namespace Tidefall.Host.Physics;

/// <summary>
/// Collision for the <see cref="Landscape.Terrain"/> on the same object. Rays are answered from the heightfield grid;
/// bodies, sweeps and characters meet a triangle mesh of at most <see cref="MaxCollisionCells"/> cells a side, rebuilt
/// when the heightfield changes.
/// </summary>
public sealed class TerrainCollider : Collider
{
    /// <summary>Finer grids are sampled every n-th vertex for the collision mesh.</summary>
    public const int MaxCollisionCells = 256;

    private Heightfield? _subscribed;

    internal bool Dirty = true;
    internal float MinY;
    internal float MaxY;

    /// <summary>The terrain on this object.</summary>
    public Terrain? Terrain => GetComponent<Terrain>();

    /// <summary>The heightfield the collider follows, if the terrain has one.</summary>
    public Heightfield? Heightfield => Terrain?.Heightfield;

    internal override bool ShapesInWorldSpace => true;

    /// <summary>Ray against the grid itself; false when the terrain has no field or the ray misses.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var field = Heightfield;
        if (field == null || direction.LengthSquared() < 1e-12f) return false;
        if (field != _subscribed) Follow(field);
        var dir = Vector3.Normalize(direction);
        if (!HeightfieldRaycast.Cast(field, MinY, MaxY, origin, dir, maxDistance, out var t, out var n)) return false;
        hit = new RaycastHit(this, origin + dir * t, n, t);
        return true;
    }

    internal void Follow(Heightfield? field)
    {
        if (_subscribed != null) _subscribed.Changed -= OnFieldChanged;
        _subscribed = field;
        if (field != null)
        {
            field.Changed += OnFieldChanged;
            MinY = field.MinHeight;
            MaxY = field.MaxHeight;
        }
        Dirty = true;
    }

    private void OnFieldChanged()
    {
        if (_subscribed == null) return;
        MinY = _subscribed.MinHeight;
        MaxY = _subscribed.MaxHeight;
        Dirty = true;
    }

    internal override void CreateLocalShapes(List<RigidBodyShape> shapes, Vector3 scale)
    {
        var field = Heightfield;
        if (field != _subscribed) Follow(field);
        Dirty = false;
        if (field == null) return;
        var step = Math.Max(1, (field.Resolution - 2) / MaxCollisionCells + 1);
        var count = (field.Resolution - 1) / step + 1;
        var vertices = new JVector[count * count];
        for (var j = 0; j < count; j++)
        {
            for (var i = 0; i < count; i++)
            {
                // Vertices in world space: the terrain body sits at the origin with no turn.
                vertices[j * count + i] = field.VertexPosition(Math.Min(i * step, field.Resolution - 1), Math.Min(j * step, field.Resolution - 1)).ToJ();
            }
        }
        var indices = new int[(count - 1) * (count - 1) * 6];
        var k = 0;
        for (var j = 0; j < count - 1; j++)
        {
            for (var i = 0; i < count - 1; i++)
            {
                var v00 = j * count + i;
                var v10 = v00 + 1;
                var v01 = v00 + count;
                var v11 = v01 + 1;
                // The same diagonal split as the heightfield, both triangles facing up.
                indices[k++] = v00; indices[k++] = v11; indices[k++] = v10;
                indices[k++] = v00; indices[k++] = v01; indices[k++] = v11;
            }
        }
        var mesh = new TriangleMesh(vertices, indices, true);
        shapes.AddRange(TriangleShape.CreateAllShapes(mesh));
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        Follow(null);
    }
}
