using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>One day of "PlayerQuestTasks.json": its field name is the day's id.</summary>
public sealed class QuestDayTemplate(string id, JsonNode node)
{
    public string Id { get; } = id;

    public string LocalizedTitle { get; } = node.GetString("localized_title", "") ?? "";

    public string LocalizedDescription { get; } = node.GetString("localized_description", "") ?? "";

    public IReadOnlyList<QuestTaskTemplate> Tasks { get; } = [.. node.GetNodeList("tasks").Select(t => new QuestTaskTemplate(t))];
}
