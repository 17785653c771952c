using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Landscape;

/// <summary>
/// The terrain of a scene: its heightfield and tree instances. Physics adds a collider for it and the renderer
/// draws it; the game asks heights and trees through here.
/// </summary>
public sealed class Terrain : Component
{
    private static readonly List<Terrain> EnabledTerrains = [];

    static Terrain() => StaticReset.Register(EnabledTerrains.Clear);

    public Heightfield? Heightfield { get; set; }

    public List<TreeInstance> Trees { get; } = [];

    public List<TreePrototype> TreePrototypes { get; } = [];

    public string Material { get; set; } = "terrain";

    /// <summary>The first enabled terrain (scenes have one).</summary>
    public static Terrain? Active => EnabledTerrains.Count > 0 ? EnabledTerrains[0] : null;

    public static IReadOnlyList<Terrain> ActiveTerrains => EnabledTerrains;

    /// <summary>World Y of the surface under <paramref name="world"/>; the terrain's origin height when it has no field.</summary>
    public float SampleHeight(Vector3 world) => Heightfield?.SampleHeight(world.X, world.Z) ?? Transform.Position.Y;

    public Vector3 SampleNormal(Vector3 world) => Heightfield?.SampleNormal(world.X, world.Z) ?? Vector3.UnitY;

    /// <summary>Removes a tree (felled); raises <see cref="TreesChanged"/>.</summary>
    public void RemoveTree(int index)
    {
        Trees.RemoveAt(index);
        TreesChanged?.Invoke();
    }

    /// <summary>Raised when trees are added or removed, so drawing and colliders follow.</summary>
    public event Action? TreesChanged;

    protected internal override void OnEnabled() => EnabledTerrains.Add(this);

    protected internal override void OnDisabled() => EnabledTerrains.Remove(this);
}
