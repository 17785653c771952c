using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Records;

/// <summary>One named inventory of an entity: its slot count and the slot requirement template.</summary>
public sealed class InventoryConfiguration(string name, JsonNode node)
{
    public string Name { get; set; } = name;

    public int SlotCount { get; set; } = node.GetInt("slot_count", 0);

    public string? SlotsRequirement { get; set; } = node.GetString("slots_requirement", "");
}
