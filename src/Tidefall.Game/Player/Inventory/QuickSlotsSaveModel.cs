/*
 * Saves the quick slots as JSON by tying two keys to two properties in one static shape, which
 * both FromJson and ToJson go through, so reading and writing share the same keys and accessors.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Player.Inventory;

/// <summary>The quick slots and the index of the selected one (-1 for none).</summary>
public sealed class QuickSlotsSaveModel : ISaveRecord<QuickSlotsSaveModel>
{
    /// <summary>
    /// Both keys are part of the stored format: renaming one leaves values saved under the old name
    /// unread.
    /// </summary>
    public const string QuickSlotsInventoryKey = "QuickSlotsInventory";
    public const string SelectedQuickSlotKey = "SelectedQuickSlot";

    private static readonly SaveRecordShape<QuickSlotsSaveModel> Shape = new SaveRecordShape<QuickSlotsSaveModel>()
        .Record(QuickSlotsInventoryKey, static r => r.QuickSlotsInventory, static (r, v) => r.QuickSlotsInventory = v)
        .Whole(SelectedQuickSlotKey, static r => r.SelectedQuickSlot, static (r, v) => r.SelectedQuickSlot = v);

    public InventorySaveModel QuickSlotsInventory { get; set; } = new();

    public int SelectedQuickSlot { get; set; } = -1;

    public static QuickSlotsSaveModel FromJson(JsonNode node, SaveReading? at = null) => Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
