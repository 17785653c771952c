using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Holders;

namespace Tidefall.Game.Items.Slots;

/// <summary>The saved form of one slot: {"IsActive", "ItemHolder"}.</summary>
public sealed class ItemHolderSlotSaveModel
{
    public ItemHolderSaveModel? ItemHolder { get; set; }

    public bool IsActive { get; set; } = true;

    /// <summary>A missing "ItemHolder", or the text "empty" or "ItemHolderNull", reads as an empty holder record.</summary>
    public static ItemHolderSlotSaveModel FromJson(JsonNode node)
    {
        var holder = node.FindField("ItemHolder");
        var empty = holder == null || (holder.Kind == JsonNodeKind.String && holder.Text is "empty" or ItemHolderSaveModel.EmptyName);
        return new ItemHolderSlotSaveModel
        {
            IsActive = node.GetBool("IsActive", true),
            ItemHolder = ItemHolderSaveModel.FromJson(empty ? null : holder),
        };
    }

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField("IsActive", IsActive);
        node.AddField("ItemHolder", ItemHolder?.ToJson());
        return node;
    }
}
