using System.Numerics;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering.Meshes;

/// <summary>
/// Triangles in host space: positions, normals, optional texture coordinates and vertex colours, and indices.
/// Seen from the front, a triangle winds counter-clockwise on screen; in this left-handed space that makes
/// (b − a) × (c − a) point away from the viewer. The window backend keeps 16-bit indices, so a mesh holds at most
/// <see cref="MaxVertices"/> vertices.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may have (16-bit indices).</summary>
    public const int MaxVertices = 65535;

    /// <summary>A mesh of the given triangles.</summary>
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

    /// <summary>The mesh's name, for logs.</summary>
    public string Name { get; }

    /// <summary>Corner positions.</summary>
    public Vector3[] Vertices { get; }

    /// <summary>Corner normals.</summary>
    public Vector3[] Normals { get; }

    /// <summary>Corner texture coordinates.</summary>
    public Vector2[] Uvs { get; }

    /// <summary>Per-vertex colours multiplied with the material colour; null draws white.</summary>
    public Color[]? Colors { get; }

    /// <summary>Corner indices, three per triangle.</summary>
    public int[] Indices { get; }

    /// <summary>Number of corners.</summary>
    public int VertexCount => Vertices.Length;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => Indices.Length / 3;

    /// <summary>The box around the corners, in the mesh's space.</summary>
    public Bounds Bounds { get; }

    /// <summary>
    /// The pieces a renderer's material slots draw one by one (material i draws sub-mesh i); empty for a mesh that
    /// every material draws whole. The mesh itself holds all of them, for bounds and picking.
    /// </summary>
    public IReadOnlyList<Mesh> SubMeshes { get; private init; } = [];

    /// <summary>One mesh of the pieces, each moved by its offset.</summary>
    public static Mesh Merge(string name, IReadOnlyList<(Mesh Mesh, Vector3 Offset)> pieces)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        foreach (var (mesh, offset) in pieces)
        {
            var first = vertices.Count;
            foreach (var v in mesh.Vertices) vertices.Add(v + offset);
            normals.AddRange(mesh.Normals);
            uvs.AddRange(mesh.Uvs);
            foreach (var i in mesh.Indices) indices.Add(first + i);
        }
        return new Mesh([.. vertices], [.. normals], [.. indices], [.. uvs], null, name);
    }

    /// <summary>A mesh of these sub-meshes, in slot order.</summary>
    public static Mesh WithSubMeshes(string name, IReadOnlyList<Mesh> subMeshes)
    {
        var whole = Merge(name, [.. subMeshes.Select(m => (m, Vector3.Zero))]);
        return new Mesh(whole.Vertices, whole.Normals, whole.Indices, whole.Uvs, null, name) { SubMeshes = subMeshes };
    }

    /// <summary>The name and size.</summary>
    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";
}
