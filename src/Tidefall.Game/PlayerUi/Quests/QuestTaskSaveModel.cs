/*
 * Carries one task's saved progress between JSON and QuestTask, which keeps the record and copies
 * its live values into it only in WriteSaveModel.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>One task's progress; a record that names no task means nothing and is refused.</summary>
public sealed class QuestTaskSaveModel : ISaveRecord<QuestTaskSaveModel>
{
    private static readonly SaveRecordShape<QuestTaskSaveModel> Shape = new SaveRecordShape<QuestTaskSaveModel>()
        .Text("task_id", static r => r.TaskId, static (r, v) => r.TaskId = v, required: true)
        .Whole("current_task_amount", static r => r.CurrentTaskAmount, static (r, v) => r.CurrentTaskAmount = v)
        .Flag("reward_collected", static r => r.RewardCollected, static (r, v) => r.RewardCollected = v);

    /// <summary>
    /// QuestDay.Restore matches records to tasks by this id, case-sensitively; of two records with
    /// the same id the later one wins.
    /// </summary>
    public string TaskId { get; set; } = "";

    /// <summary>
    /// Ignored on restore when the reward was collected: the task then takes its full target
    /// amount.
    /// </summary>
    public int CurrentTaskAmount { get; set; }

    public bool RewardCollected { get; set; }

    public static QuestTaskSaveModel FromJson(JsonNode node, SaveReading? at = null) => Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
