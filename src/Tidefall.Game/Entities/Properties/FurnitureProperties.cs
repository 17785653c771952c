/*
 * Parses the placement rules of a furniture entity: two raycast layer masks, a surface flag, a
 * count limit per building plot and a required surface. Each field key carries its own fallback
 * for a block that lacks the key. Those fallbacks do not apply when the whole block is absent: the
 * constructor then returns before any read and the properties keep their type defaults, with
 * HasData false.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Physics;

namespace Tidefall.Game.Entities.Properties;

public sealed class FurnitureProperties : DataPropertyBlock
{
    public const string Key = "furniture_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<int> LineRaycastLayerField = Shape.Whole("line_raycast_layer", DefaultRaycastLayers);

    private static readonly DataKey<int> BoundsRaycastLayerField = Shape.Whole("bounds_raycast_layer", DefaultRaycastLayers);

    private static readonly DataKey<bool> IsFurnitureSurfaceField = Shape.Flag("is_furniture_surface", false);

    private static readonly DataKey<int> MaxCountOnBuildingPlotField = Shape.Whole("max_count_on_building_plot", -1);

    private static readonly DataKey<int> RequiredSurfaceField = Shape.Whole("required_surface", 0);

    public const int DefaultRaycastLayers = GameLayers.FurnitureRaycastMask;

    public FurnitureProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        LineRaycastLayer = LineRaycastLayerField.Read(b);
        BoundsRaycastLayer = BoundsRaycastLayerField.Read(b);
        IsFurnitureSurface = IsFurnitureSurfaceField.Read(b);
        MaxCountOnBuildingPlot = MaxCountOnBuildingPlotField.Read(b);
        // The cast does no range check, so a number outside the enum is kept as it is.
        RequiredSurface = (RequiredSurfaceType)RequiredSurfaceField.Read(b);
        HasData = true;
    }

    public int LineRaycastLayer { get; init; }

    public int BoundsRaycastLayer { get; init; }

    public bool IsFurnitureSurface { get; init; }

    /// <summary>
    /// Reads -1 when the block lacks the key but 0 when there is no block, so check HasData first.
    /// </summary>
    public int MaxCountOnBuildingPlot { get; init; }

    public RequiredSurfaceType RequiredSurface { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
