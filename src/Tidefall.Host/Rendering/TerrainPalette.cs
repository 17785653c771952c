using Tidefall.Host.Mathematics;

namespace Tidefall.Host.Rendering;

/// <summary>Vertex colours of the terrain mesh by height and slope; the terrain material's colour tints them.</summary>
public sealed class TerrainPalette
{
    public Color Seabed = new(0.45f, 0.42f, 0.3f);
    public Color Sand = new(0.86f, 0.8f, 0.58f);
    public Color Grass = new(0.32f, 0.52f, 0.22f);
    public Color Rock = new(0.46f, 0.44f, 0.4f);

    /// <summary>World height of the sea the shore meets; the bands below are measured from it.</summary>
    public float WaterLevel;

    /// <summary>Sand reaches up to this height above the water; grass starts one blend width above it.</summary>
    public float SandHeight = 0.5f;

    public float BlendWidth = 0.5f;

    /// <summary>Slopes steeper than this, in degrees, turn to rock.</summary>
    public float RockSlope = 28f;

    public Color ColorAt(float worldHeight, float slopeDegrees)
    {
        var height = worldHeight - WaterLevel;
        var ground = height < 0
            ? Color.Lerp(Sand, Seabed, Math.Clamp(-height / 4f, 0f, 1f))
            : Color.Lerp(Sand, Grass, Math.Clamp((height - SandHeight) / BlendWidth, 0f, 1f));
        return Color.Lerp(ground, Rock, Math.Clamp((slopeDegrees - RockSlope) / 10f, 0f, 1f));
    }
}
