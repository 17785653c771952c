/*
 * Reads and writes a slot's saved state through one static shape, which pairs each key with the
 * code that reads it into a record and the code that writes it back. FromJson fills a new record,
 * sending the holder's node through ReadHolder, and ToJson writes from the same shape, so both
 * directions share their keys.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Items.Slots;

/// <summary>The saved form of one slot: {"IsActive", "ItemHolder"}.</summary>
public sealed class ItemHolderSlotSaveModel : ISaveRecord<ItemHolderSlotSaveModel>
{
    public const string ItemHolderKey = "ItemHolder";

    private static readonly SaveRecordShape<ItemHolderSlotSaveModel> Shape = new SaveRecordShape<ItemHolderSlotSaveModel>()
        .Flag("IsActive", static r => r.IsActive, static (r, v) => r.IsActive = v)
        .Key(ItemHolderKey, DataKeyKind.Block, static (r, b, at) => r.ItemHolder = ReadHolder(b.FindField(ItemHolderKey), at.At(ItemHolderKey)),
            static (n, k, r) => n.AddField(k, r.ItemHolder?.ToJson()));

    public ItemHolderSaveModel? ItemHolder { get; set; }

    public bool IsActive { get; set; } = true;

    /// <summary>A missing "ItemHolder", or the text "empty" or "ItemHolderNull", reads as an empty holder record.</summary>
    public static ItemHolderSlotSaveModel FromJson(JsonNode node, SaveReading? at = null) => Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);

    private static ItemHolderSaveModel ReadHolder(JsonNode? holder, SaveReading at)
    {
        // The kind is tested first, so only a text node can count as an empty marker; a node of
        // another kind goes on to the holder's own reader.
        var empty = holder == null || (holder.Kind == JsonNodeKind.String && holder.Text is "empty" or ItemHolderSaveModel.EmptyName);
        return ItemHolderSaveModel.FromJson(empty ? null : holder, at);
    }
}
