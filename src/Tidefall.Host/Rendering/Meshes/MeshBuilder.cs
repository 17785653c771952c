using System.Numerics;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering.Meshes;

/// <summary>Collects vertices and triangles; triangles are given with their outward side and stored front-facing.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Color>? _colors;
    private readonly List<int> _indices = [];

    public MeshBuilder(bool withColors = false) => _colors = withColors ? [] : null;

    public int VertexCount => _positions.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    public int Add(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _colors?.Add(color);
        return Add(position, normal, uv);
    }

    /// <summary>Adds a triangle that faces <paramref name="outward"/>, whatever order the corners come in.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var cross = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        // Front faces keep their cross product pointing away from the viewer (see Mesh).
        if (Vector3.Dot(cross, outward) > 0) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds a triangle facing the average normal of its corners.</summary>
    public void Triangle(int a, int b, int c) => Triangle(a, b, c, _normals[a] + _normals[b] + _normals[c]);

    /// <summary>Two triangles over the quad a, b, c, d (corners in order around it).</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh Build(string name) =>
        new([.. _positions], [.. _normals], [.. _indices], [.. _uvs], _colors == null ? null : [.. _colors], name);
}
