/*
 * Reads slots_amount from an item's inventory expansion block; SlotsAmount is 0 both without the
 * block and when the key is left out, and IsPresent tells the two apart.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

public sealed record InventoryExpandProperties : ItemBaseProperty
{
    public static DataBlockShape Shape { get; } = new("inventory_expand_properties");

    private static readonly DataKey<int> SlotsAmountField = Shape.Whole("slots_amount", 0);

    public InventoryExpandProperties(JsonNode node)
    {
        if (!Shape.IsPresentIn(node)) return;
        SlotsAmount = SlotsAmountField.Read(Shape.BlockIn(node));
        IsPresent = true;
    }

    public int SlotsAmount { get; init; }
}
