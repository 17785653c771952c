using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

public sealed record InventoryExpandProperties : ItemBaseProperty
{
    public InventoryExpandProperties(JsonNode node)
    {
        if (!node.HasField("inventory_expand_properties")) return;
        SlotsAmount = node.GetObject("inventory_expand_properties").GetInt("slots_amount", 0);
        IsPresent = true;
    }

    public int SlotsAmount { get; init; }
}
