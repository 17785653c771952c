using System.Numerics;
using Tidefall.Host.Objects;

namespace Tidefall.Host.Landscape;

/// <summary>
/// The terrain of a scene: its heightfield and tree instances. Physics adds a collider for it and the renderer
/// draws it; the game asks heights and trees through here.
/// </summary>
public sealed class Terrain : Component
{
    /// <summary>The ground's heights; null for a flat terrain at the object's height.</summary>
    public Heightfield? Heightfield { get; set; }

    /// <summary>The trees standing on the terrain.</summary>
    public List<TreeInstance> Trees { get; } = [];

    /// <summary>The kinds of tree, by index from <see cref="TreeInstance"/>.</summary>
    public List<TreePrototype> TreePrototypes { get; } = [];

    /// <summary>Material key for drawing.</summary>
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

    /// <summary>The surface normal under <paramref name="world"/>; up when there is no field.</summary>
    public Vector3 SampleNormal(Vector3 world) => Heightfield?.SampleNormal(world.X, world.Z) ?? Vector3.UnitY;

    /// <summary>Removes a tree (felled); raises <see cref="TreesChanged"/>.</summary>
    public void RemoveTree(int index)
    {
        Trees.RemoveAt(index);
        TreesChanged?.Invoke();
    }

    /// <summary>Raised when trees are added or removed, so drawing and colliders follow.</summary>
    public event Action? TreesChanged;

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.Enabled.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Engine.Enabled.Remove(this);
}
