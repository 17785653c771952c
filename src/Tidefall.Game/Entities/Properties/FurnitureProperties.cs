using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class FurnitureProperties : DataPropertyBlock
{
    public const string Key = "furniture_properties";

    /// <summary>Layers 0, 13, 14 and 16.</summary>
    public const int DefaultRaycastLayers = 90113;

    public FurnitureProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        LineRaycastLayer = b.GetInt("line_raycast_layer", DefaultRaycastLayers);
        BoundsRaycastLayer = b.GetInt("bounds_raycast_layer", DefaultRaycastLayers);
        IsFurnitureSurface = b.GetBool("is_furniture_surface", false);
        MaxCountOnBuildingPlot = b.GetInt("max_count_on_building_plot", -1);
        RequiredSurface = (RequiredSurfaceType)b.GetInt("required_surface", 0);
        HasData = true;
    }

    public int LineRaycastLayer { get; init; }

    public int BoundsRaycastLayer { get; init; }

    public bool IsFurnitureSurface { get; init; }

    public int MaxCountOnBuildingPlot { get; init; }

    public RequiredSurfaceType RequiredSurface { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
