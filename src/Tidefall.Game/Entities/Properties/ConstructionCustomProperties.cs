/*
 * Parses the optional custom construction type of an entity, keeping both the text as read and the
 * enum value it maps to.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class ConstructionCustomProperties : DataPropertyBlock
{
    public const string Key = "construction_custom_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<string?> ConstructionTypeCustomField = Shape.Text("construction_type_custom", "");

    public ConstructionCustomProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        ConstructionTypeCustomName = ConstructionTypeCustomField.Read(Shape.BlockIn(properties));
        // Matching is exact and case-sensitive: "door" gives Door, while "Door" or an unknown text
        // falls to None without an error. HasData is still set, so a present block can carry None.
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

    /// <summary>
    /// Keeps the text that was read, which tells an unrecognised type from an absent block, where
    /// this is null.
    /// </summary>
    public string? ConstructionTypeCustomName { get; init; }

    public ConstructionCustomType ConstructionTypeCustom { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
