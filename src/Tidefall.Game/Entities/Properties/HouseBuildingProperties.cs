using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class HouseBuildingProperties : DataPropertyBlock
{
    public const string Key = "house_building_properties";

    public HouseBuildingProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = properties.GetObject(Key);
        BuildingTime = b.GetFloat("building_time", 0);
        HasData = true;
    }

    public float BuildingTime { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
