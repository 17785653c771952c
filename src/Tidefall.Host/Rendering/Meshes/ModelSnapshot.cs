using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Materials;

namespace Tidefall.Host.Rendering.Meshes;

/// <summary>
/// What a template looks like, frozen: each mesh with its world matrix and material, the bounds around them and a
/// hash of all of it, so a picture made of it (an item's icon) can be kept until the model itself changes.
/// </summary>
public sealed class ModelSnapshot
{
    /// <summary>One mesh of the model where the template places it.</summary>
    public readonly record struct Part(Mesh Mesh, Matrix4x4 World, Material Material);

    private ModelSnapshot(List<Part> parts, Bounds bounds, string contentHash)
    {
        Parts = parts;
        Bounds = bounds;
        ContentHash = contentHash;
    }

    /// <summary>The drawn pieces.</summary>
    public IReadOnlyList<Part> Parts { get; }

    /// <summary>The box around every piece.</summary>
    public Bounds Bounds { get; }

    /// <summary>Hex SHA-256 of every part's geometry, placement and material colours.</summary>
    public string ContentHash { get; }

    /// <summary>
    /// Builds the template without running any of its components, reads its meshes and destroys it again.
    /// Null when it draws nothing; a missing or broken template throws its template error.
    /// </summary>
    public static ModelSnapshot? Take(Engine engine, string templateKey)
    {
        var root = engine.Templates.InstantiateInactive(templateKey);
        try
        {
            var parts = new List<Part>();
            Bounds? bounds = null;
            foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            {
                if (renderer.ResolvedMesh is not { } mesh || renderer.SharedMaterials.Count == 0) continue;
                var world = renderer.Transform.LocalToWorldMatrix;
                parts.Add(new Part(mesh, world, renderer.SharedMaterials[0]));
                var b = mesh.Bounds.Transformed(world);
                bounds = bounds?.Encapsulate(b) ?? b;
            }
            return bounds is { } all ? new ModelSnapshot(parts, all, Hash(parts)) : null;
        }
        finally
        {
            engine.Lifecycle.DestroyNow(root);
        }
    }

    private static string Hash(List<Part> parts)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var p in parts)
        {
            hash.AppendData(MemoryMarshal.AsBytes(p.Mesh.Vertices.AsSpan()));
            hash.AppendData(MemoryMarshal.AsBytes(p.Mesh.Normals.AsSpan()));
            hash.AppendData(MemoryMarshal.AsBytes(p.Mesh.Indices.AsSpan()));
            if (p.Mesh.Colors is { } colors) hash.AppendData(MemoryMarshal.AsBytes(colors.AsSpan()));
            var world = p.World;
            hash.AppendData(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in world)));
            Span<Color> material = [p.Material.Color, p.Material.EmissiveColor];
            hash.AppendData(MemoryMarshal.AsBytes(material));
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
