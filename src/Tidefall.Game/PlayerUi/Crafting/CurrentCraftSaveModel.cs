using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;
using Tidefall.Game.World.Time;

namespace Tidefall.Game.PlayerUi.Crafting;

/// <summary>The running craft at the time of a save; a record that names no item means nothing and is refused.</summary>
public sealed class CurrentCraftSaveModel : ISaveRecord<CurrentCraftSaveModel>
{
    public const string CraftItemTemplateKey = "CraftItemTemplate";
    public const string ItemAmountKey = "ItemAmount";
    public const string TotalProgressKey = "TotalProgress";
    public const string SaveTimeBinaryKey = "SaveTimeBinary";

    private static readonly SaveRecordShape<CurrentCraftSaveModel> Shape = new SaveRecordShape<CurrentCraftSaveModel>()
        .Text(CraftItemTemplateKey, static r => r.CraftItemTemplate, static (r, v) => r.CraftItemTemplate = v, required: true)
        .Whole(ItemAmountKey, static r => r.ItemAmount, static (r, v) => r.ItemAmount = v)
        .Number(TotalProgressKey, static r => r.TotalProgress, static (r, v) => r.TotalProgress = v)
        .Time(SaveTimeBinaryKey, static r => r.SaveTime, static (r, v) => r.SaveTime = v, ReadSaveTime);

    public string CraftItemTemplate { get; set; } = "";

    public int ItemAmount { get; set; }

    /// <summary>0 to 1 at the save.</summary>
    public float TotalProgress { get; set; }

    /// <summary>UTC; a missing time or one later than now reads as now (a clock set back adds no offline time).</summary>
    public DateTime SaveTime { get; set; }

    public static CurrentCraftSaveModel FromJson(JsonNode node, SaveReading? at = null) => Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);

    private static DateTime ReadSaveTime(JsonNode node, string key)
    {
        var now = GameTimeController.GetUtcNow();
        if (!node.HasValue(key) || !StoredDate.TryFromBinary(node.GetLong(key, 0), out var stored)) return now;
        var saved = stored.ToUniversalTime();
        return saved > now ? now : saved;
    }
}
