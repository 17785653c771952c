using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Player.Saving;

/// <summary>The record of the player inbox's own file: {"InboxInventory": inventory record}.</summary>
public sealed class InboxSaveModel : ISaveRecord<InboxSaveModel>
{
    public const string InboxInventoryKey = "InboxInventory";

    private static readonly SaveRecordShape<InboxSaveModel> Shape = new SaveRecordShape<InboxSaveModel>()
        .OptionalRecord(InboxInventoryKey, static r => r.Inventory, static (r, v) => r.Inventory = v);

    /// <summary>Null when the record had no inventory.</summary>
    public InventorySaveModel? Inventory { get; set; }

    /// <summary>A record without "InboxInventory" (or with JSON null there) holds no inventory.</summary>
    public static InboxSaveModel FromJson(JsonNode node, SaveReading? at = null) => Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
