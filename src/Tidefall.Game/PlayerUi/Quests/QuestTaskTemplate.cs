using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>One task of a day in "PlayerQuestTasks.json".</summary>
public sealed class QuestTaskTemplate
{
    public QuestTaskTemplate(JsonNode node)
    {
        TaskId = node.GetString("task_id", "") ?? "";
        TaskType = ParseType(node.GetString("task_type", "") ?? "");
        TargetAmount = node.GetInt("target_amount", 0);
        TaskIcon = node.GetString("task_icon", "") ?? "";
        TargetItemName = node.GetString("target_item_name", "") ?? "";
        Reward = new QuestTaskReward(node.GetObject("reward"));
    }

    public string TaskId { get; }

    public TaskType TaskType { get; }

    public int TargetAmount { get; }

    public string TaskIcon { get; }

    public string TargetItemName { get; }

    public QuestTaskReward Reward { get; }

    private static TaskType ParseType(string text)
    {
        switch (text)
        {
            case "collect": return TaskType.Collect;
            case "craft": return TaskType.Craft;
            case "place_item": return TaskType.PlaceItem;
            default:
                Log.Error($"Unexpected task type {text}");
                return TaskType.None;
        }
    }
}
