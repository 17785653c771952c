using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>One task's progress; it writes back into the JSON object it was read from.</summary>
public sealed class QuestTaskSaveModel(JsonNode node)
{
    public QuestTaskSaveModel()
        : this(new JsonNode(JsonNodeKind.Object))
    {
    }

    public JsonNode Json { get; } = node;

    public string TaskId { get; set; } = node.GetString("task_id", "") ?? "";

    public int CurrentTaskAmount { get; set; } = node.GetInt("current_task_amount", 0);

    public bool RewardCollected { get; set; } = node.GetBool("reward_collected", false);

    public JsonNode Write()
    {
        Json.SetField("task_id", JsonNode.FromString(TaskId));
        Json.SetField("current_task_amount", JsonNode.FromLong(CurrentTaskAmount));
        Json.SetField("reward_collected", JsonNode.FromBool(RewardCollected));
        return Json;
    }
}
