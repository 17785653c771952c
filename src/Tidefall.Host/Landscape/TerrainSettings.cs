using System.Numerics;

namespace Tidefall.Host.Landscape;

/// <summary>The "terrain" section of a scene file.</summary>
public sealed class TerrainSettings
{
    /// <summary>Vertices per side of the heightfield.</summary>
    public int Resolution = 129;

    /// <summary>World position of the terrain's corner with the lowest X and Z.</summary>
    public Vector3 Origin = new(-256, 0, -256);

    /// <summary>Extent along X and Z in metres.</summary>
    public Vector2 Size = new(512, 512);

    /// <summary>Seed of the noise and the tree scatter.</summary>
    public int Seed = 1;

    /// <summary>Height of the open sea floor (below the water level at 0).</summary>
    public float SeaFloor = -12f;

    /// <summary>Roughness added on land, in metres.</summary>
    public float NoiseHeight = 6f;

    /// <summary>Noise features per 100 metres.</summary>
    public float NoiseFrequency = 1.5f;

    /// <summary>The islands raised from the sea floor.</summary>
    public List<IslandShape> Islands = [];

    /// <summary>Explicit heights, row by row along Z (tests and hand-made maps); replaces the generator.</summary>
    public List<float[]>? Heights;

    /// <summary>
    /// Content path of a square grey map (.pgm) giving the heights instead of the generator: black is
    /// <see cref="SeaFloor"/>, white is <see cref="SeaFloor"/> + <see cref="HeightImageScale"/>.
    /// </summary>
    public string HeightImage = "";

    /// <summary>Metres from black to white in <see cref="HeightImage"/>.</summary>
    public float HeightImageScale = 20f;

    /// <summary>The kinds of tree the scatters and placed trees refer to by index.</summary>
    public List<TreePrototype> TreePrototypes = [];

    /// <summary>Tree scatters, each of one kind.</summary>
    public List<TreeScatter> Trees = [];

    /// <summary>Material key for drawing.</summary>
    public string Material = "terrain";
}

/// <summary>A raised, roughly round island: full height inside <see cref="Plateau"/> of its radius, falling to the sea floor at the edge.</summary>
public sealed class IslandShape
{
    /// <summary>Middle of the island (X, Z).</summary>
    public Vector2 Center;
    /// <summary>Metres from the middle to the shore.</summary>
    public float Radius = 100f;
    /// <summary>Height of the plateau above the water.</summary>
    public float Height = 8f;

    /// <summary>Fraction of the radius that is flat-topped before the coast falls away.</summary>
    public float Plateau = 0.6f;
}

/// <summary>A kind of tree: the template placed for it, or the name the game's resource data refers to.</summary>
public sealed class TreePrototype
{
    /// <summary>The name the game's resource data refers to.</summary>
    public string Name = "";
    /// <summary>The template placed for a tree of this kind, when it is an object.</summary>
    public string Template = "";

    /// <summary>What the renderer draws for each tree of this kind.</summary>
    public List<Rendering.Meshes.MeshPart> Parts = [];
}

/// <summary>Trees of one prototype scattered over land between two heights.</summary>
public sealed class TreeScatter
{
    /// <summary>Index of the tree kind.</summary>
    public int Prototype;
    /// <summary>Trees to try to place.</summary>
    public int Count = 50;
    /// <summary>Lowest ground height a tree may stand on.</summary>
    public float MinHeight = 1.5f;
    /// <summary>Highest ground height a tree may stand on.</summary>
    public float MaxHeight = 100f;
    /// <summary>Steepest ground, in degrees, a tree may stand on.</summary>
    public float MaxSteepness = 30f;
    /// <summary>Middle of the area scattered over (X, Z).</summary>
    public Vector2 Center;
    /// <summary>Radius of the area scattered over.</summary>
    public float Radius = 100f;
}
