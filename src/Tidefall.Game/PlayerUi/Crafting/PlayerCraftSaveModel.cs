using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.PlayerUi.Crafting;

/// <summary>Hand crafting in the player record ("PlayerCraftData"): the running craft, if any, and the unlocked names.</summary>
public sealed class PlayerCraftSaveModel : ISaveRecord<PlayerCraftSaveModel>
{
    public const string CurrentCraftKey = "CurrentCraft";
    public const string UnlockedItemsKey = "UnlockedItems";

    private static readonly SaveRecordShape<PlayerCraftSaveModel> Shape = new SaveRecordShape<PlayerCraftSaveModel>()
        .OptionalRecord(CurrentCraftKey, static r => r.CurrentCraft, static (r, v) => r.CurrentCraft = v)
        .Texts(UnlockedItemsKey, static r => r.UnlockedItems);

    public CurrentCraftSaveModel? CurrentCraft { get; set; }

    public List<string> UnlockedItems { get; } = [];

    /// <summary>Empty names in the unlocked list are dropped.</summary>
    public static PlayerCraftSaveModel FromJson(JsonNode node, SaveReading? at = null)
    {
        var record = Shape.Read(new(), node, at);
        record.UnlockedItems.RemoveAll(string.IsNullOrEmpty);
        return record;
    }

    public JsonNode ToJson() => Shape.Write(this);
}
