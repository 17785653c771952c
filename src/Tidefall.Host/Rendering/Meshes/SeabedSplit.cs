using System.Numerics;
using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering.Meshes;

/// <summary>
/// A terrain mesh cut at a water level into the triangles lying wholly below it (the seabed) and the rest, each
/// keeping only the vertices it uses. The seabed shows only through the water, so it can take a cheaper shading.
/// </summary>
public sealed class SeabedSplit
{
    private SeabedSplit(Mesh? seabed, Mesh? rest)
    {
        Seabed = seabed;
        Rest = rest;
    }

    /// <summary>Triangles with every corner below the level; null when there are none.</summary>
    public Mesh? Seabed { get; }

    /// <summary>Every other triangle; null when the whole mesh is under water.</summary>
    public Mesh? Rest { get; }

    /// <summary>Splits <paramref name="mesh"/> into the triangles above and below <paramref name="level"/>.</summary>
    public static SeabedSplit Build(Mesh mesh, float level)
    {
        var below = new List<int>();
        var above = new List<int>();
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (var t = 0; t < idx.Length; t += 3)
        {
            var under = v[idx[t]].Y < level && v[idx[t + 1]].Y < level && v[idx[t + 2]].Y < level;
            (under ? below : above).AddRange(idx.AsSpan(t, 3));
        }
        if (below.Count == 0) return new SeabedSplit(null, mesh);
        if (above.Count == 0) return new SeabedSplit(mesh, null);
        return new SeabedSplit(Subset(mesh, below, " seabed"), Subset(mesh, above, " shore"));
    }

    private static Mesh Subset(Mesh mesh, List<int> indices, string suffix)
    {
        var remap = new Dictionary<int, int>();
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = mesh.Colors == null ? null : new List<Color>();
        var local = new int[indices.Count];
        for (var i = 0; i < indices.Count; i++)
        {
            var source = indices[i];
            if (!remap.TryGetValue(source, out var target))
            {
                target = vertices.Count;
                remap[source] = target;
                vertices.Add(mesh.Vertices[source]);
                normals.Add(mesh.Normals[source]);
                uvs.Add(mesh.Uvs[source]);
                colors?.Add(mesh.Colors![source]);
            }
            local[i] = target;
        }
        return new Mesh([.. vertices], [.. normals], local, [.. uvs], colors?.ToArray(), mesh.Name + suffix);
    }
}
