using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>One day's progress; a closed day keeps no task records.</summary>
public sealed class QuestDaySaveModel(JsonNode node)
{
    public QuestDaySaveModel()
        : this(new JsonNode(JsonNodeKind.Object))
    {
    }

    public JsonNode Json { get; } = node;

    public string Id { get; set; } = node.GetString("id", "") ?? "";

    public bool DayClosed { get; set; } = node.GetBool("day_closed", false);

    public List<QuestTaskSaveModel> TaskSaveModels { get; set; } = [.. node.GetNodeList("task_save_models").Select(t => new QuestTaskSaveModel(t))];

    public JsonNode Write()
    {
        Json.SetField("id", JsonNode.FromString(Id));
        Json.SetField("day_closed", JsonNode.FromBool(DayClosed));
        var tasks = new JsonNode(JsonNodeKind.Array);
        if (!DayClosed)
        {
            foreach (var task in TaskSaveModels) tasks.Append(task.Write());
        }
        Json.SetField("task_save_models", tasks);
        return Json;
    }
}
