/*
 * Parses one task entry of a day into a read-only template, from which QuestDay chooses the task
 * class by TaskType. Text that is missing becomes an empty string, so readers need no null checks.
 * The nested reward is parsed here too, through the shape that QuestTaskReward declares.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>One task of a day in "PlayerQuestTasks.json".</summary>
public sealed class QuestTaskTemplate
{
    /// <summary>Each element of a day's "tasks" list.</summary>
    public static DataBlockShape Shape { get; } = new("tasks");

    private static readonly DataKey<string?> TaskIdField = Shape.Text("task_id", "");

    private static readonly DataKey<string?> TaskTypeField = Shape.Text("task_type", "");

    /// <summary>
    /// A target of 0 counts as reached from the start, since QuestTask's base test is Progress
    /// &gt;= TargetAmount and a new task has Progress 0.
    /// </summary>
    private static readonly DataKey<int> TargetAmountField = Shape.Whole("target_amount", 0);

    private static readonly DataKey<string?> TaskIconField = Shape.Text("task_icon", "", kind: DataKeyKind.Sprite);

    private static readonly DataKey<string?> TargetItemNameField = Shape.Text("target_item_name", "", kind: DataKeyKind.ItemName);

    private static readonly DataKey<JsonNode> RewardField = Shape.Block(QuestTaskReward.Shape);

    public QuestTaskTemplate(JsonNode node)
    {
        TaskId = TaskIdField.Read(node) ?? "";
        TaskType = ParseType(TaskTypeField.Read(node) ?? "");
        TargetAmount = TargetAmountField.Read(node);
        TaskIcon = TaskIconField.Read(node) ?? "";
        TargetItemName = TargetItemNameField.Read(node) ?? "";
        Reward = new QuestTaskReward(RewardField.Read(node));
    }

    public string TaskId { get; }

    public TaskType TaskType { get; }

    public int TargetAmount { get; }

    public string TaskIcon { get; }

    public string TargetItemName { get; }

    public QuestTaskReward Reward { get; }

    /// <summary>
    /// The match is exact and case-sensitive, so "Craft" gives None just as an empty type does.
    /// None does not stop loading: the template is still built, and QuestDay later logs the type
    /// again and creates no task for it.
    /// </summary>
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
