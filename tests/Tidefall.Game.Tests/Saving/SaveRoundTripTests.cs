using System.Text.RegularExpressions;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;
using Tidefall.Host.Logging;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Saving;

/// <summary>
/// A full save of the start island (every record kind the game writes: player, vehicles with their entity, a
/// dropped bag, stations with pending results, spawn zones of each kind, records of components not built yet,
/// level-logic state) through the real slot loader and writer. "full_save.json" was written by an earlier build
/// and is kept as it was: it must load as it is and be saved again with the same keys and values. The same save
/// with a key no record declares loads with one warning naming the file and the key path; without a key a record
/// cannot do without, the slot is refused as damaged and its file kept.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SaveRoundTripTests : IDisposable
{
    private const string World = "WorldData_0";

    // The fixture's logout time: a save writes the time of writing, so the clock stands there.
    private static readonly DateTime WrittenAt = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly DataFixture _data = new();
    private readonly SavingHost _s;

    public SaveRoundTripTests()
    {
        _s = new SavingHost();
        _s.Manager.WorldSource = null;
        _ = GameDataCatalogue.LoadShared(_data.Load(DataFixture.ShippedFiles()));
        GameClock.Freeze(WrittenAt);
    }

    public void Dispose()
    {
        _s.Dispose();
        _data.Dispose();
    }

    private static string FullSave => File.ReadAllText(Path.Combine(DataFixture.RepoRoot, "tests", "Tidefall.Game.Tests", "Fixtures", "saves", "full_save.json"));

    [Fact]
    public void A_save_of_an_earlier_build_loads_and_is_saved_again_key_by_key()
    {
        var before = JsonNode.Parse(FullSave);
        SavingHost.Store.WriteSync(World, FullSave, SavingHost.Password);

        var model = _s.Manager.GetWorldSaveModel();
        Assert.False(model.IsNewGame);
        _s.Manager.SaveSync();

        var after = JsonNode.Parse(SavingHost.Store.Read(World, SavingHost.Password));
        Assert.Empty(Differences(before, after, ""));
        Assert.DoesNotContain(_s.Logged, l => l.Type is LogType.Warning or LogType.Error or LogType.Exception);
    }

    [Theory]
    [InlineData("")]
    [InlineData("PlayerSaveModel.PlayerInventory")]
    [InlineData("PlayerSaveModel.PlayerInventory.QuickSlotsSaveModel.QuickSlotsInventory.Slots[2].ItemHolder.FireWeaponProperty")]
    [InlineData("PlayerSaveModel.PlayerQuestController.quest_day_save_models[0].task_save_models[0]")]
    [InlineData("GameWorldSaveModel.Transports[0].entity_save_model.save_model_components[2].body")]
    [InlineData("AllScenesSaveModel.ScenesData.PlayerBaseIsland.LevelObjectManagerSaveModel.placed_entity_save_data[0].save_model_components[1].body.pending_results[0]")]
    [InlineData("AllScenesSaveModel.ScenesData.PlayerBaseIsland.LevelObjectManagerSaveModel.preplaced_entity_save_data.fish_spawn_zone@1.save_model_components[0].body.Placers[0]")]
    public void A_key_no_record_declares_is_warned_once_by_file_and_path_and_the_rest_loads_and_saves_as_before(string record)
    {
        var save = JsonNode.Parse(FullSave);
        At(save, record).AddField("surplus", 7);
        SavingHost.Store.WriteSync(World, save.Print(), SavingHost.Password);

        _s.Manager.GetWorldSaveModel();
        _s.Manager.SaveSync();

        var path = record.Length == 0 ? "surplus" : record + ".surplus";
        Assert.Equal([$"{World}: {path}: unknown key, ignored (the next save leaves it out)"],
            _s.Logged.Where(l => l.Type is LogType.Warning or LogType.Error or LogType.Exception).Select(l => l.Message));
        Assert.Empty(Differences(JsonNode.Parse(FullSave), JsonNode.Parse(SavingHost.Store.Read(World, SavingHost.Password)), ""));
    }

    [Theory]
    [InlineData("PlayerSaveModel.PlayerCraftData.CurrentCraft", "CraftItemTemplate")]
    [InlineData("PlayerSaveModel.PlayerQuestController.quest_day_save_models[0]", "id")]
    [InlineData("PlayerSaveModel.PlayerQuestController.quest_day_save_models[0].task_save_models[0]", "task_id")]
    [InlineData("GameWorldSaveModel.Transports[0].entity_save_model.save_model_components[0]", "type")]
    [InlineData("AllScenesSaveModel.ScenesData.PlayerBaseIsland.LevelObjectManagerSaveModel.preplaced_entity_save_data.base_camp_chest_1.save_model_components[0]", "type")]
    public void A_missing_required_key_refuses_the_slot_by_file_and_path_and_the_file_is_never_overwritten(string record, string key)
    {
        var save = JsonNode.Parse(FullSave);
        // Setting no node removes the field.
        At(save, record).SetField(key, null);
        SavingHost.Store.WriteSync(World, save.Print(), SavingHost.Password);
        var bytes = File.ReadAllBytes(SavingHost.Store.GetFilePath(World));

        var refused = Assert.Throws<SaveFileCorruptedException>(() => _s.Manager.GetWorldSaveModel());
        _s.Manager.SaveSync();

        Assert.Equal(World, refused.ModuleName);
        Assert.Contains($"{World}: {record}.{key}: required key missing", refused.Message, StringComparison.Ordinal);
        Assert.Contains(_s.Logged, l => l.Type == LogType.Error && l.Message.StartsWith(World + ".bds: ", StringComparison.Ordinal) && l.Message.Contains(record, StringComparison.Ordinal));
        Assert.False(_s.Manager.IsSlotMetadataReadable(0));
        Assert.Equal(bytes, File.ReadAllBytes(SavingHost.Store.GetFilePath(World)));
    }

    /// <summary>
    /// One edit each to a real save, as a damaged disk or a hand edit makes it. Each used to read as defaults and be
    /// saved over the game; now the slot check shows the slot as damaged (healthy metadata beside it), Continue is
    /// refused naming the file and the key path, and the file stays as it was.
    /// </summary>
    [Theory]
    [InlineData("PlayerSaveModel.PlayerStats", "\"x\"", "PlayerSaveModel.PlayerStats: a record was expected, found String")]
    [InlineData("PlayerSaveModel.PlayerStats.health", "\"x\"", "PlayerSaveModel.PlayerStats.health: a number was expected, found String")]
    [InlineData("PlayerSaveModel.PlayerInventory", "\"x\"", "PlayerSaveModel.PlayerInventory: a record was expected, found String")]
    [InlineData("PlayerSaveModel.PlayerInventory.BagInventorySaveModel.Slots", "\"x\"", "PlayerSaveModel.PlayerInventory.BagInventorySaveModel.Slots: a list was expected, found String")]
    [InlineData("PlayerSaveModel", "[1]", "PlayerSaveModel: a record was expected, found Array")]
    [InlineData("PlayerSaveModel.AppearanceSaveModel", "\"x\"", "PlayerSaveModel.AppearanceSaveModel: a record was expected, found String")]
    [InlineData("GameWorldSaveModel", "[]", "GameWorldSaveModel: a record was expected, found Array")]
    [InlineData("GameWorldSaveModel.PlayerScene", "7", "GameWorldSaveModel.PlayerScene: a text was expected, found Number")]
    [InlineData("PlayerSaveModel.CurrentCycleTime", "1e39", "a number out of range")]
    [InlineData("GameWorldSaveModel.PlayerPosition", "[1e39,0,0]", "a number out of range")]
    public void A_damaged_record_shows_the_slot_as_damaged_refuses_it_by_file_and_path_and_never_overwrites_it(string record, string value, string reason)
    {
        var save = JsonNode.Parse(FullSave);
        var dot = record.LastIndexOf('.');
        var parent = dot > 0 ? At(save, record[..dot]) : save;
        parent.SetField(record[(dot + 1)..], JsonNode.FromBaked(value));
        SavingHost.Store.WriteSync(World, save.Print(), SavingHost.Password);
        SavingHost.Store.WriteSync(World + SaveLoadManager.MetadataSuffix, """{"logout_time":0,"game_name":"Mine"}""", SavingHost.Password);
        var bytes = File.ReadAllBytes(SavingHost.Store.GetFilePath(World));

        Assert.False(_s.Manager.IsSlotMetadataReadable(0));
        var refused = Assert.Throws<SaveFileCorruptedException>(() => _s.Manager.GetWorldSaveModel());
        _s.Manager.SaveSync();

        Assert.Equal(World, refused.ModuleName);
        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
        if (!reason.StartsWith("a number", StringComparison.Ordinal)) Assert.Contains($"{World}: {reason}", refused.Message, StringComparison.Ordinal);
        Assert.Contains(_s.Logged, l => l.Type == LogType.Error && l.Message.StartsWith(World + ".bds: ", StringComparison.Ordinal));
        Assert.Equal(bytes, File.ReadAllBytes(SavingHost.Store.GetFilePath(World)));
    }

    /// <summary>The node at a key path such as "A.B[2].C"; the empty path is the root.</summary>
    private static JsonNode At(JsonNode root, string path)
    {
        var node = root;
        foreach (Match step in Regex.Matches(path, @"[^.\[\]]+|\[(\d+)\]"))
            node = step.Groups[1].Success ? node[int.Parse(step.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)] : node.FindField(step.Value)!;
        return node;
    }

    /// <summary>Every key, in order, and every value of the two trees; each difference named by its key path.</summary>
    internal static List<string> Differences(JsonNode expected, JsonNode actual, string path)
    {
        var found = new List<string>();
        if (expected.Kind != actual.Kind)
        {
            found.Add($"{path}: {expected.Kind} was written as {actual.Kind}");
            return found;
        }
        switch (expected.Kind)
        {
            case JsonNodeKind.Object:
                if (!expected.Keys.SequenceEqual(actual.Keys))
                    found.Add($"{path}: keys [{string.Join(", ", expected.Keys)}] were written as [{string.Join(", ", actual.Keys)}]");
                for (var i = 0; i < Math.Min(expected.Count, actual.Count); i++)
                    found.AddRange(Differences(expected[i], actual[i], $"{path}.{expected.Keys[i]}"));
                break;
            case JsonNodeKind.Array:
                if (expected.Count != actual.Count) found.Add($"{path}: {expected.Count} elements were written as {actual.Count}");
                for (var i = 0; i < Math.Min(expected.Count, actual.Count); i++)
                    found.AddRange(Differences(expected[i], actual[i], $"{path}[{i}]"));
                break;
            default:
                if (expected.Print() != actual.Print()) found.Add($"{path}: {expected.Print()} was written as {actual.Print()}");
                break;
        }
        return found;
    }
}
