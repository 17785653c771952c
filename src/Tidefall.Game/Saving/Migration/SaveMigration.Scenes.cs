/*
 * Migrates home scenes in two stages that meet in a SceneMigrationRecord.
 * BuildSceneMigrationRecord fills the record from the legacy scene, then refunds the buildings
 * that cannot stay and the contents of storages. MigrateSceneSave reads a scene's record from its
 * own file, has the migration world place what it lists, deletes the file and publishes a save
 * request. The file's existence is the only sign that a scene still has to be rebuilt, so each
 * early return that leaves it in place also leaves the work for a later call.
 */
using System.Text.Json;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Saving.Migration;

/// <summary>The home scenes: which buildings stay, which are refunded, and their rebuild on the next entry.</summary>
public static partial class SaveMigration
{
    /// <summary>Only buildings resting on one of these are rebuilt; everything else is refunded.</summary>
    public static readonly IReadOnlySet<string> Foundations = new HashSet<string>(StringComparer.Ordinal)
    {
        "wood_foundation", "wood_foundation_rounded", "wood_foundation_stairs", "stone_foundation",
        "stone_foundation_stairs", "brick_foundation", "brick_foundation_rounded", "brick_foundation_stairs",
    };

    /// <summary>
    /// Rebuilds the buildings and ground-placed objects migrated into the scene, once, right after its saved
    /// entities are loaded. A file that cannot be read is logged and kept.
    /// </summary>
    public static void MigrateSceneSave(string sceneName)
    {
        var module = SceneFilePrefix + sceneName;
        var store = SaveFilesStorage.GetInstance();
        if (!store.Exists(module)) return;
        if (GameContext.Current.MigrationWorld is not { } world)
        {
            Log.Warning($"{module}{SaveFilesStorage.Extension}: the migrated buildings wait: the world is not ready.");
            return;
        }
        SceneMigrationRecord record;
        try
        {
            var text = store.Read(module, SaveSecrets.SceneMigrationPassword);
            if (text.Length == 0) return;
            // The whole record is read before anything is placed, so a file that fails here leaves
            // the level unchanged.
            record = new SceneMigrationRecord(JsonNode.Parse(text));
        }
        catch (Exception ex) when (ex is SaveFileCorruptedException or JsonException or FormatException)
        {
            Log.Error($"{module}{SaveFilesStorage.Extension}: the migrated buildings cannot be read and are kept: {ex.Message}");
            return;
        }

        var placed = new List<IMigratedConstruction>();
        foreach (var c in record.Constructions)
        {
            if (world.FindItemName(c.Template) is not { } item) continue;
            var construction = world.PlaceConstruction(item, c, out var refund);
            if (construction != null) placed.Add(construction);
            // Its custom parts have nowhere to go either; refunded with it, they are not lost.
            else if (refund) RefundConstruction(world, c);
        }
        world.RestoreNewEntities();
        // Snapping waits until the loop above has created all the constructions, because a root
        // takes everything placed on its snap points along with it. That is why only roots are
        // asked to snap.
        foreach (var construction in placed)
        {
            if (construction.IsRoot) construction.SnapToParentPlacer();
        }
        // Goes through the record and not the placed list, because the custom parts are known only
        // to the record; the construction is found again by its id.
        foreach (var c in record.Constructions) PlaceCustomParts(world, c);
        foreach (var g in record.GroundItems)
        {
            if (world.FindItemName(g.Template) is { } item) world.PlaceGroundItem(item, g.Position, g.Rotation);
        }
        world.RestoreNewEntities();

        // Without this the next entry would place everything a second time.
        store.Delete(module);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, SaveLoadManager.SaveGameSyncMessageName, null));
    }

    private static void PlaceCustomParts(IMigrationWorld world, MigratedConstruction record)
    {
        if (record.CustomParts.Count == 0 || world.FindConstruction(record.ConstructionId) is not { } construction) return;
        foreach (var part in record.CustomParts)
        {
            // Valid indexes run from 0 to the count minus 1: with three snap points, -1 and 3 are
            // skipped.
            if (part.ParentPlacerId < 0 || part.ParentPlacerId >= construction.CustomPlacerCount) continue;
            if (world.FindItemName(part.Template) is not { } item) continue;
            // Two parts recorded on the same snap point show the case: the first takes it, the
            // second is refused and goes to the inbox.
            if (!construction.CanPlaceCustomPart(part.ParentPlacerId, item))
            {
                world.Refund(item, 1);
                continue;
            }
            // The snap point decides where the part sits, so only the recorded angles are passed
            // on, not the position.
            construction.PlaceCustomPart(part.ParentPlacerId, item, part.Rotation);
        }
    }

    /// <summary>
    /// Keeps the foundations that are roots and what rests on them; refunds and drops the other buildings (and what
    /// rests on those) and the contents of ground-placed storages. Legacy data that cannot be read throws
    /// <see cref="FormatException"/> before anything is refunded.
    /// </summary>
    internal static void BuildSceneMigrationRecord(IMigrationWorld world, SceneMigrationRecord record, JsonNode legacyScene)
    {
        // Maps a parent id to the buildings resting on it, holding the same instances as the
        // record; roots are gathered under "".
        var children = new Dictionary<string, List<MigratedConstruction>>(StringComparer.Ordinal);
        foreach (var entry in legacyScene.GetNodeList("ConstructionObjects"))
        {
            var template = entry.GetString("BaseItemName", "") ?? "";
            if (template.Length == 0) continue;
            var construction = new MigratedConstruction
            {
                Template = template,
                ConstructionId = entry.GetString("Id", "") ?? "",
                ParentId = entry.GetString("ParentId", "") ?? "",
                ParentPlacerId = entry.GetInt("ParentPlacerId", 0),
                Position = entry.GetVector3("Position"),
                Rotation = entry.GetVector3("Rotation"),
            };
            foreach (var custom in entry.GetNodeList("CustomObjects"))
            {
                var customTemplate = custom.GetString("template_name", "") ?? "";
                if (customTemplate.Length == 0) continue;
                construction.CustomParts.Add(new MigratedCustomConstruction
                {
                    Template = customTemplate,
                    ParentPlacerId = custom.GetInt("ParentPlacerId", 0),
                    Position = custom.GetVector3("position"),
                    Rotation = custom.GetVector3("rotation"),
                });
            }
            record.Constructions.Add(construction);
            if (!children.TryGetValue(construction.ParentId, out var list)) children[construction.ParentId] = list = [];
            list.Add(construction);
        }

        // Slots are only collected here and refunded at the very end, so that unreadable data
        // further on throws before anything has been handed out.
        var storages = new List<List<JsonNode>>();
        foreach (var entry in legacyScene.GetNodeList("GroundItems"))
        {
            var template = entry.GetString("template_name", "") ?? "";
            if (template.Length == 0) continue;
            record.GroundItems.Add(new MigratedGroundItem { Template = template, Position = entry.GetVector3("Position"), Rotation = entry.GetVector3("Rotation") });
            foreach (var component in entry.GetNodeList("save_model_components"))
            {
                if (component.GetString("type", "") == "items_storage_data")
                    storages.Add(component.GetObject("body").GetObject("storage_inventory").GetNodeList("Slots"));
            }
        }

        var stack = new Stack<MigratedConstruction>();
        foreach (var c in record.Constructions)
        {
            // Starts with the roots that are not foundations. If wall A is such a root, B rests on
            // A and C on B, the loop below pops A, pushes B, then pushes C, and refunds all three,
            // even if B is itself a foundation. A wall resting on a root foundation is never
            // reached and stays.
            if (!Foundations.Contains(c.Template) && c.ParentId.Length == 0) stack.Push(c);
        }
        while (stack.Count > 0)
        {
            var c = stack.Pop();
            // A building can be pushed twice when two records share an id. Once removed it is
            // skipped, so it is refunded once, and parents that form a loop cannot keep this
            // running.
            if (!record.Constructions.Contains(c)) continue;
            // An empty id names no parent: the roots listed under "" are not resting on it.
            if (c.ConstructionId.Length > 0 && children.TryGetValue(c.ConstructionId, out var resting))
            {
                foreach (var child in resting) stack.Push(child);
            }
            RefundConstruction(world, c);
            record.Constructions.Remove(c);
        }
        // The storages themselves stay in the record and are rebuilt empty.
        foreach (var slots in storages) RefundSlotItems(world, slots);
    }

    /// <summary>
    /// Works from the record alone, so it serves both buildings dropped before any entity exists
    /// and those whose placement failed. The building and each custom part come back as one item
    /// apiece.
    /// </summary>
    private static void RefundConstruction(IMigrationWorld world, MigratedConstruction construction)
    {
        world.Refund(construction.Template, 1);
        foreach (var part in construction.CustomParts) world.Refund(part.Template, 1);
    }
}
