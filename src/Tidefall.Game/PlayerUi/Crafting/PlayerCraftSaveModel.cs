using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi.Crafting;

/// <summary>Hand crafting in the player record ("PlayerCraftData"): the running craft, if any, and the unlocked names.</summary>
public sealed class PlayerCraftSaveModel
{
    public const string CurrentCraftKey = "CurrentCraft";
    public const string UnlockedItemsKey = "UnlockedItems";

    public CurrentCraftSaveModel? CurrentCraft { get; set; }

    public List<string> UnlockedItems { get; } = [];

    public static PlayerCraftSaveModel FromJson(JsonNode node)
    {
        var record = new PlayerCraftSaveModel();
        if (node.HasValue(CurrentCraftKey)) record.CurrentCraft = CurrentCraftSaveModel.FromJson(node.GetObject(CurrentCraftKey));
        foreach (var name in node.GetStringList(UnlockedItemsKey))
        {
            if (!string.IsNullOrEmpty(name)) record.UnlockedItems.Add(name);
        }
        return record;
    }

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        if (CurrentCraft != null) node.AddField(CurrentCraftKey, CurrentCraft.ToJson());
        node.SetStringList(UnlockedItems, UnlockedItemsKey);
        return node;
    }
}
