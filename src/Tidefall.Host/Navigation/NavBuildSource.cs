using System.Numerics;
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Navigation;

/// <summary>
/// One piece of bake input, owned by the bake once collected: a copied heightfield, a box, a mesh or a modifier
/// box, with its world transform and area, and the object it came from (for exclusions and markups).
/// </summary>
public sealed class NavBuildSource
{
    /// <summary>What kind of input this is.</summary>
    public NavSourceShape Shape { get; init; }

    /// <summary>Local to world; for boxes the box is centred on the local origin.</summary>
    public Matrix4x4 Transform { get; init; } = Matrix4x4.Identity;

    /// <summary>Full extents of a box or modifier box.</summary>
    public Vector3 Size { get; init; } = Vector3.One;

    /// <summary>A private copy for a heightfield source (bakes run on a worker).</summary>
    public Heightfield? Heightfield { get; init; }

    /// <summary>Triangle corners of a mesh source, in its own space.</summary>
    public Vector3[]? Vertices { get; init; }

    /// <summary>Corner indices, three per triangle, of a mesh source.</summary>
    public int[]? Indices { get; init; }

    /// <summary>The area the surface takes.</summary>
    public int Area { get; set; }

    /// <summary>The object it was collected from; null for geometry that belongs to no object.</summary>
    public SceneObject? Owner { get; init; }

    /// <summary>Trigger colliders are collected by providers but never baked.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>A solid box of <paramref name="size"/> under <paramref name="transform"/>.</summary>
    public static NavBuildSource Box(Matrix4x4 transform, Vector3 size, int area, SceneObject? owner = null) =>
        new() { Shape = NavSourceShape.Box, Transform = transform, Size = size, Area = area, Owner = owner };

    /// <summary>An axis-aligned box from its centre and full size.</summary>
    public static NavBuildSource Box(Vector3 center, Vector3 size, int area = NavAreas.RuntimeBake) =>
        Box(Matrix4x4.CreateTranslation(center), size, area);

    /// <summary>Triangles under <paramref name="transform"/>.</summary>
    public static NavBuildSource Mesh(Vector3[] vertices, int[] indices, Matrix4x4 transform, int area, SceneObject? owner = null) =>
        new() { Shape = NavSourceShape.Mesh, Vertices = vertices, Indices = indices, Transform = transform, Area = area, Owner = owner };

    /// <summary>Copies the heightfield, so later edits do not race the bake.</summary>
    public static NavBuildSource Ground(Heightfield field, int area, SceneObject? owner = null)
    {
        var copy = new Heightfield(field.Resolution, field.Origin, field.Size);
        for (var j = 0; j < field.Resolution; j++)
        {
            for (var i = 0; i < field.Resolution; i++) copy.SetHeight(i, j, field.GetHeight(i, j));
        }
        return new NavBuildSource { Shape = NavSourceShape.Heightfield, Heightfield = copy, Area = area, Owner = owner };
    }

    /// <summary>A box that gives the walkable ground inside it <paramref name="area"/>.</summary>
    public static NavBuildSource Modifier(Matrix4x4 transform, Vector3 size, int area) =>
        new() { Shape = NavSourceShape.ModifierBox, Transform = transform, Size = size, Area = area };
}
