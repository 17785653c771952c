using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

public sealed class EquipmentProperties
{
    public EquipmentProperties(JsonNode node)
    {
        if (!node.HasField("equipment_properties")) return;
        DamageResistance = node.GetObject("equipment_properties").GetFloat("damage_resistance", 0);
        IsPresent = true;
    }

    public bool IsPresent { get; init; }

    public float DamageResistance { get; init; }
}
