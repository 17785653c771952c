using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

public sealed class ResourceConversionProperties
{
    public ResourceConversionProperties(JsonNode node)
    {
        if (!node.HasField("resource_conversion_properties")) return;
        var b = node.GetObject("resource_conversion_properties");
        InventoryInputSlots = b.GetInt("inventory_input_slots", 0);
        InventoryOutputSlots = b.GetInt("inventory_output_slots", 0);
        IsPresent = true;
    }

    public int InventoryInputSlots { get; init; }

    public int InventoryOutputSlots { get; init; }

    public bool IsPresent { get; init; }
}
