/*
 * Turns one day's configuration node into a read-only template. The static keys declare the fields
 * on Shape, and the property initialisers read the node through them once, at construction.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>One day of "PlayerQuestTasks.json": its field name is the day's id.</summary>
public sealed class QuestDayTemplate(string id, JsonNode node)
{
    /// <summary>
    /// Must stay above the keys: static initialisers run in textual order, and each key is made
    /// from this shape.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> LocalizedTitleField = Shape.Text("localized_title", "", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<string?> LocalizedDescriptionField = Shape.Text("localized_description", "", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<JsonNode> TasksField = Shape.Entries(QuestTaskTemplate.Shape, DataKeyKind.List);

    public string Id { get; } = id;

    public string LocalizedTitle { get; } = LocalizedTitleField.Read(node) ?? "";

    public string LocalizedDescription { get; } = LocalizedDescriptionField.Read(node) ?? "";

    /// <summary>
    /// Keeps file order and includes tasks of unknown type, which QuestDay leaves out, so an index
    /// here can differ from one in QuestDay.Tasks.
    /// </summary>
    public IReadOnlyList<QuestTaskTemplate> Tasks { get; } = [.. node.GetNodeList(TasksField.Name).Select(t => new QuestTaskTemplate(t))];
}
