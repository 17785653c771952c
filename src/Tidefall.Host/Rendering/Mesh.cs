using System.Numerics;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering;

/// <summary>
/// Triangles in host space: positions, normals, optional texture coordinates and vertex colours, and indices.
/// Seen from the front, a triangle winds counter-clockwise on screen; in this left-handed space that makes
/// (b − a) × (c − a) point away from the viewer. The window backend keeps 16-bit indices, so a mesh holds at most
/// <see cref="MaxVertices"/> vertices.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65535;

    public Mesh(Vector3[] vertices, Vector3[] normals, int[] indices, Vector2[]? uvs = null, Color[]? colors = null, string name = "")
    {
        if (vertices.Length == 0) throw new ArgumentException("A mesh needs at least one vertex.", nameof(vertices));
        if (vertices.Length > MaxVertices) throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices, not {vertices.Length}.", nameof(vertices));
        if (normals.Length != vertices.Length) throw new ArgumentException("Every vertex needs a normal.", nameof(normals));
        if (uvs != null && uvs.Length != vertices.Length) throw new ArgumentException("Every vertex needs a texture coordinate.", nameof(uvs));
        if (colors != null && colors.Length != vertices.Length) throw new ArgumentException("Every vertex needs a colour.", nameof(colors));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in threes.", nameof(indices));
        foreach (var i in indices)
        {
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices.", nameof(indices));
        }
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Uvs = uvs ?? new Vector2[vertices.Length];
        Colors = colors;
        Name = name;
        Bounds = Bounds.FromPoints(vertices);
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public Vector2[] Uvs { get; }

    /// <summary>Per-vertex colours multiplied with the material colour; null draws white.</summary>
    public Color[]? Colors { get; }

    public int[] Indices { get; }

    public int VertexCount => Vertices.Length;

    public int TriangleCount => Indices.Length / 3;

    public Bounds Bounds { get; }

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";
}
