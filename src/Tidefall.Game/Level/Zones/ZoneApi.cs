using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Game.Level.Zones;

/// <summary>An entity's area given by the mesh on its object: random points on it and a centre.</summary>
public abstract class ZoneApi : EntityLogicComponent
{
    public virtual Vector3 GetRandomPoint() => Vector3.Zero;

    public abstract Vector3 GetCenter();

    /// <summary>The centre of the mesh's world box; the mesh is only a marker, so it is hidden.</summary>
    protected Vector3 ComputeMeshCenter()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer == null) return Vector3.Zero;
        var center = renderer.WorldBounds.Center;
        renderer.Enabled = false;
        return center;
    }

    /// <summary>
    /// A point in a triangle drawn with equal odds whatever its area, in the mesh's own coordinates; null without a
    /// mesh.
    /// </summary>
    protected Vector3? RandomMeshPoint()
    {
        var mesh = GetComponent<MeshRenderer>()?.ResolvedMesh;
        if (mesh == null || mesh.Indices.Length < 3) return null;
        var first = GameRandom.Range(0, mesh.Indices.Length / 3) * 3;
        var v = mesh.Vertices;
        var i = mesh.Indices;
        return new Triangle(v[i[first]], v[i[first + 1]], v[i[first + 2]]).GetRandomPoint();
    }

    /// <summary>X and Z kept, Y on the active terrain (unchanged without one).</summary>
    public static Vector3 OnTerrain(Vector3 point)
    {
        var terrain = Terrain.Active;
        return terrain == null ? point : point with { Y = terrain.SampleHeight(point) };
    }
}
