/*
 * Reads one building time through OneValueBlock, whose constructor gets the static Shape and key
 * ready-made.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class HouseBuildingProperties(JsonNode properties) : OneValueBlock<float>(properties, Shape, BuildingTimeField)
{
    public const string Key = "house_building_properties";

    /// <summary>
    /// Must stay above BuildingTimeField, which is made from it during static initialisation.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<float> BuildingTimeField = Shape.Number("building_time", 0);

    public float BuildingTime => Value;

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
