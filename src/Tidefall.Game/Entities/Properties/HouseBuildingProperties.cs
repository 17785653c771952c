using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class HouseBuildingProperties : DataPropertyBlock
{
    public const string Key = "house_building_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<float> BuildingTimeField = Shape.Number("building_time", 0);

    public HouseBuildingProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        BuildingTime = BuildingTimeField.Read(b);
        HasData = true;
    }

    public float BuildingTime { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
