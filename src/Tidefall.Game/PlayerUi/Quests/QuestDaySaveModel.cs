/*
 * Carries one day's saved state between JSON and QuestDay, which keeps the instance it restored
 * from and writes its closed flag back into it before a save.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>One day's progress; a closed day keeps no task records, and a record that names no day is refused.</summary>
public sealed class QuestDaySaveModel : ISaveRecord<QuestDaySaveModel>
{
    /// <summary>
    /// The `written` override stores an empty list for a closed day whatever TaskSaveModels holds;
    /// QuestDay.Restore then marks the tasks collected from the flag alone.
    /// </summary>
    private static readonly SaveRecordShape<QuestDaySaveModel> Shape = new SaveRecordShape<QuestDaySaveModel>()
        .Text("id", static r => r.Id, static (r, v) => r.Id = v, required: true)
        .Flag("day_closed", static r => r.DayClosed, static (r, v) => r.DayClosed = v)
        .Records("task_save_models", static r => r.TaskSaveModels, static (_, node, at) => QuestTaskSaveModel.FromJson(node, at),
            written: static r => r.DayClosed ? [] : r.TaskSaveModels);

    public string Id { get; set; } = "";

    public bool DayClosed { get; set; }

    /// <summary>
    /// Settable because QuestDay.Restore replaces it with a list that follows the order of the
    /// day's tasks.
    /// </summary>
    public List<QuestTaskSaveModel> TaskSaveModels { get; set; } = [];

    public static QuestDaySaveModel FromJson(JsonNode node, SaveReading? at = null) => Shape.Read(new(), node, at);

    public JsonNode ToJson() => Shape.Write(this);
}
