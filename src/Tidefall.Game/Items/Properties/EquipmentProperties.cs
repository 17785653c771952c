/*
 * Reads an item's damage_resistance from its equipment block; without the block the constructor
 * returns early, leaving 0 and IsPresent false, the same number a block without the key gives.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

public sealed class EquipmentProperties
{
    public static DataBlockShape Shape { get; } = new("equipment_properties");

    private static readonly DataKey<float> DamageResistanceField = Shape.Number("damage_resistance", 0);

    public EquipmentProperties(JsonNode node)
    {
        if (!Shape.IsPresentIn(node)) return;
        DamageResistance = DamageResistanceField.Read(Shape.BlockIn(node));
        IsPresent = true;
    }

    public bool IsPresent { get; init; }

    public float DamageResistance { get; init; }
}
