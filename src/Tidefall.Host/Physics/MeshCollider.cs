using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Tidefall.Host.Logging;

namespace Tidefall.Host.Physics;

/// <summary>
/// A collider from a mesh in local space: with <see cref="Convex"/> its convex hull (may be dynamic), otherwise
/// one-sided triangles (static or kinematic only): a triangle blocks from the side that
/// (v1 - v0) x (v2 - v0) points to.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];
    private bool _convex;

    /// <summary>The triangle corners in its object's space.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value ?? []; Rebuild(); }
    }

    /// <summary>Three indices per triangle.</summary>
    public int[] Indices
    {
        get => _indices;
        set { _indices = value ?? []; Rebuild(); }
    }

    /// <summary>Whether the collider is the hull of the corners instead of their triangles.</summary>
    public bool Convex
    {
        get => _convex;
        set { _convex = value; Rebuild(); }
    }

    /// <summary>Sets vertices and indices with one rebuild.</summary>
    public void SetMesh(Vector3[] vertices, int[] indices)
    {
        _vertices = vertices;
        _indices = indices;
        Rebuild();
    }

    internal override void CreateLocalShapes(List<RigidBodyShape> shapes, Vector3 scale)
    {
        if (_vertices.Length < (_convex ? 4 : 3)) return;
        var points = new JVector[_vertices.Length];
        for (var i = 0; i < points.Length; i++) points[i] = ((_vertices[i] + Center) * scale).ToJ();
        if (_convex)
        {
            shapes.Add(new PointCloudShape(points));
            return;
        }
        if (_indices.Length < 3 || _indices.Length % 3 != 0)
        {
            Log.Error($"Mesh collider on '{Name}' needs three indices per triangle; it has {_indices.Length}.");
            return;
        }
        var mesh = new TriangleMesh(points, _indices, true);
        shapes.AddRange(TriangleShape.CreateAllShapes(mesh));
    }
}
