/*
 * Reads the input and output slot counts of an item that converts resources. The constructor
 * returns early when the block is missing, so both counts stay 0; IsPresent separates that case
 * from a block that sets 0 or omits the counts.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

public sealed class ResourceConversionProperties
{
    public static DataBlockShape Shape { get; } = new("resource_conversion_properties");

    private static readonly DataKey<int> InventoryInputSlotsField = Shape.Whole("inventory_input_slots", 0);

    private static readonly DataKey<int> InventoryOutputSlotsField = Shape.Whole("inventory_output_slots", 0);

    public ResourceConversionProperties(JsonNode node)
    {
        if (!Shape.IsPresentIn(node)) return;
        var b = Shape.BlockIn(node);
        InventoryInputSlots = InventoryInputSlotsField.Read(b);
        InventoryOutputSlots = InventoryOutputSlotsField.Read(b);
        IsPresent = true;
    }

    public int InventoryInputSlots { get; init; }

    public int InventoryOutputSlots { get; init; }

    public bool IsPresent { get; init; }
}
