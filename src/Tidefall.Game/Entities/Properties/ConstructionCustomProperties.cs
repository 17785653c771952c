using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities;

public sealed class ConstructionCustomProperties : DataPropertyBlock
{
    public const string Key = "construction_custom_properties";

    public ConstructionCustomProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        ConstructionTypeCustomName = properties.GetObject(Key).GetString("construction_type_custom", "");
        ConstructionTypeCustom = ConstructionTypeCustomName switch
        {
            "window" => ConstructionCustomType.Window,
            "door" => ConstructionCustomType.Door,
            "wallplaced" => ConstructionCustomType.WallPlaced,
            "foundationplaced" => ConstructionCustomType.FoundationPlaced,
            "switchplaced" => ConstructionCustomType.SwitchPlaced,
            "elevator_body" => ConstructionCustomType.ElevatorBody,
            _ => ConstructionCustomType.None,
        };
        HasData = true;
    }

    public string? ConstructionTypeCustomName { get; init; }

    public ConstructionCustomType ConstructionTypeCustom { get; init; }

    public static bool IsPresentIn(JsonNode properties) => properties.HasField(Key);
}
