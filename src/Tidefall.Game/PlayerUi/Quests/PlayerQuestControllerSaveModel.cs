using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>The player record's "PlayerQuestController": the day records, in configuration order.</summary>
public sealed class PlayerQuestControllerSaveModel(JsonNode node)
{
    public JsonNode Json { get; } = node;

    public List<QuestDaySaveModel> QuestDaySaveModels { get; } = [.. node.GetNodeList("quest_day_save_models").Select(d => new QuestDaySaveModel(d))];

    public JsonNode Write()
    {
        var days = new JsonNode(JsonNodeKind.Array);
        foreach (var day in QuestDaySaveModels) days.Append(day.Write());
        Json.SetField("quest_day_save_models", days);
        return Json;
    }
}
