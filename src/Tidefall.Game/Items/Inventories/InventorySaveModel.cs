/*
 * Converts an inventory's slot list to and from JSON: Shape names the one key and both directions
 * go through it, so reading and writing cannot disagree on the layout.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Items.Inventories;

/// <summary>The saved form of an inventory: {"Slots": [slot record, ...]} in slot order.</summary>
public sealed class InventorySaveModel : ISaveRecord<InventorySaveModel>
{
    private static readonly SaveRecordShape<InventorySaveModel> Shape = new SaveRecordShape<InventorySaveModel>()
        .Records("Slots", static r => r.Slots);

    /// <summary>
    /// Has no setter, so code fills this list in place; ToSaveModel appends one record per slot,
    /// empty ones included.
    /// </summary>
    public List<ItemHolderSlotSaveModel> Slots { get; } = [];

    public static InventorySaveModel FromJson(JsonNode node, SaveReading? at = null) => Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
