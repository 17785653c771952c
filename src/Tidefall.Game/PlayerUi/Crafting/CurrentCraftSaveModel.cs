using Tidefall.Game.Core.Json;
using Tidefall.Game.World.Time;

namespace Tidefall.Game.PlayerUi.Crafting;

/// <summary>The running craft at the time of a save.</summary>
public sealed class CurrentCraftSaveModel
{
    public const string CraftItemTemplateKey = "CraftItemTemplate";
    public const string ItemAmountKey = "ItemAmount";
    public const string TotalProgressKey = "TotalProgress";
    public const string SaveTimeBinaryKey = "SaveTimeBinary";

    public string CraftItemTemplate { get; set; } = "";

    public int ItemAmount { get; set; }

    /// <summary>0 to 1 at the save.</summary>
    public float TotalProgress { get; set; }

    /// <summary>UTC; a missing time or one later than now reads as now (a clock set back adds no offline time).</summary>
    public DateTime SaveTime { get; set; }

    public static CurrentCraftSaveModel FromJson(JsonNode node)
    {
        var now = GameTimeController.GetUtcNow();
        var saved = now;
        if (node.HasValue(SaveTimeBinaryKey))
        {
            try
            {
                saved = DateTime.FromBinary(node.GetLong(SaveTimeBinaryKey, 0)).ToUniversalTime();
            }
            catch (ArgumentException)
            {
                saved = now;
            }
        }
        return new CurrentCraftSaveModel
        {
            CraftItemTemplate = node.GetString(CraftItemTemplateKey, "") ?? "",
            ItemAmount = node.GetInt(ItemAmountKey, 0),
            TotalProgress = node.GetFloat(TotalProgressKey, 0),
            SaveTime = saved > now ? now : saved,
        };
    }

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(CraftItemTemplateKey, CraftItemTemplate);
        node.AddField(ItemAmountKey, ItemAmount);
        node.AddField(TotalProgressKey, TotalProgress);
        node.AddField(SaveTimeBinaryKey, SaveTime.ToBinary());
        return node;
    }
}
