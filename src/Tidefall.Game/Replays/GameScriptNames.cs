using System.Collections.Frozen;
using System.Text.Json;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Startup;
using Tidefall.Game.Creatures.Humanoids;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.PlayerUi.Quests;
using Tidefall.Game.World.Resources;

namespace Tidefall.Game.Replays;

/// <summary>
/// The names a script's game steps may use, read from the configuration before anything plays: items, quest
/// tasks, the creatures, and the kinds of resource producer and the entity templates to walk to.
/// </summary>
public sealed record GameScriptNames(FrozenSet<string> Items, FrozenSet<string> QuestTasks, FrozenSet<string> Creatures, FrozenSet<string> EntityTemplates)
{
    /// <summary>Any of the armed guards, whichever outfit and kind the camp drew: "humanoid".</summary>
    public const string AnyHumanoid = "humanoid";

    /// <summary>Whether a creature is of a kind named in a script: a key of the animals file, or any guard.</summary>
    public static bool IsOfKind(BasicLifeForm creature, string name) =>
        name == AnyHumanoid ? creature is EnemyHumanoid : creature.Template?.LifeFormName == name;

    /// <summary>The kinds of resource producer, by their names ("Tree", "Stone").</summary>
    public static FrozenSet<string> ProducerTypes { get; } = Enum.GetNames<ResourceProducerType>().ToFrozenSet(StringComparer.Ordinal);

    /// <summary>The names in the installation's configuration archive.</summary>
    public static GameScriptNames FromInstallation(GameInstallation installation) =>
        FromArchive(DataReferencesLoader.FromFile(installation.ArchivePath, InstallationSettings.Load(installation.SettingsPath).ArchivePassword));

    /// <summary>
    /// Item names are the keys under each category of the items file; tasks are every "task_id" of the quest file;
    /// creatures are the keys of the animals file and "humanoid".
    /// </summary>
    public static GameScriptNames FromArchive(DataReferencesLoader archive)
    {
        var items = new HashSet<string>(StringComparer.Ordinal);
        foreach (var category in Objects(archive.GetFileText(ReferencesNames.Items)))
        {
            foreach (var item in Members(category.Value)) items.Add(item.Name);
        }
        var tasks = new HashSet<string>(StringComparer.Ordinal);
        foreach (var day in Objects(archive.GetFileText(PlayerQuestController.FileName)))
        {
            if (day.Value.ValueKind != JsonValueKind.Object || !day.Value.TryGetProperty("tasks", out var list) || list.ValueKind != JsonValueKind.Array) continue;
            foreach (var task in list.EnumerateArray())
            {
                if (task.ValueKind == JsonValueKind.Object && task.TryGetProperty("task_id", out var id) && id.ValueKind == JsonValueKind.String) tasks.Add(id.GetString()!);
            }
        }
        var creatures = Objects(archive.GetFileText(ReferencesNames.Animals)).Select(c => c.Name).Append(AnyHumanoid);
        var entities = new HashSet<string>(StringComparer.Ordinal);
        foreach (var group in Objects(archive.GetFileText(ReferencesNames.EntitiesData)))
        {
            foreach (var entity in Members(group.Value)) entities.Add(entity.Name);
        }
        return new GameScriptNames(items.ToFrozenSet(StringComparer.Ordinal), tasks.ToFrozenSet(StringComparer.Ordinal),
            creatures.ToFrozenSet(StringComparer.Ordinal), entities.ToFrozenSet(StringComparer.Ordinal));
    }

    /// <summary>The members of a file's top object; a missing or broken file has none (the game reports it at start-up).</summary>
    private static List<JsonProperty> Objects(string? text)
    {
        if (text == null) return [];
        try
        {
            using var doc = JsonDocument.Parse(text);
            return [.. Members(doc.RootElement.Clone())];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private static IEnumerable<JsonProperty> Members(JsonElement e) => e.ValueKind == JsonValueKind.Object ? e.EnumerateObject() : [];
}
