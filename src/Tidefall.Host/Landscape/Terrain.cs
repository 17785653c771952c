using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Landscape;

/// <summary>
/// The terrain of a scene: its heightfield and tree instances. Physics adds a collider for it and the renderer
/// draws it; the game asks heights and trees through here.
/// </summary>
public sealed class Terrain : Component
{
    public Heightfield? Heightfield { get; set; }

    public List<TreeInstance> Trees { get; } = [];

    public List<TreePrototype> TreePrototypes { get; } = [];

    public string Material { get; set; } = "terrain";

    /// <summary>The first enabled terrain (scenes have one).</summary>
    public static Terrain? Active => ActiveIn(Engine.Current);

    /// <summary>The first enabled one of <paramref name="engine"/>.</summary>
    public static Terrain? ActiveIn(Engine engine) => engine.Enabled.First<Terrain>();

    /// <summary>The enabled terrains of the current engine.</summary>
    public static IReadOnlyList<Terrain> ActiveTerrains => ActiveTerrainsIn(Engine.Current);

    /// <summary>The enabled terrains of <paramref name="engine"/>.</summary>
    public static IReadOnlyList<Terrain> ActiveTerrainsIn(Engine engine) => engine.Enabled.Of<Terrain>();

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

    protected internal override void OnEnabled() => Engine.Enabled.Add(this);

    protected internal override void OnDisabled() => Engine.Enabled.Remove(this);
}
