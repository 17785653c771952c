/*
 * Checks packed data archives as a whole, both the shipped content and deliberately damaged copies
 * of it. CheckArchive packs a set of files, runs the loaders over it in start-up order and returns
 * the collected messages, while Run turns a loader's exception into one more message so that the
 * next loader still gets its turn. Edit damages a single file inside the set before packing. The
 * loaders fill static state, so a test that loads a second time resets that state in between.
 */
using System.Text.Json.Nodes;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Entities.Templates;
using Tidefall.Game.Items;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Logging;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Content;

// Runs every loader of the data side over one packed archive and gathers each problem as "file: key: message",
// where start-up would stop at the first.
public sealed class ArchiveCheckTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in this order, so the host exists before the data fixture, and
    /// Dispose takes them down in reverse.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly DataFixture _data = new();

    public void Dispose()
    {
        _data.Dispose();
        _host.Dispose();
    }

    private List<string> CheckArchive(Dictionary<string, string> files)
    {
        var registry = new DataReferencesLoader(DataFixture.Pack(files), DataFixture.Password);
        var errors = new List<string>();
        Run(errors, "Paths.json", () => AssetResourcesManager.LoadPaths(registry));
        // Opening the catalogue is not wrapped in Run: the table check below needs the object, so
        // a failure here ends the test.
        var catalogue = GameDataCatalogue.Open(registry);
        Run(errors, "Items.json", () => ItemBaseManager.GetInstance());
        var warnings = new List<string>();
        errors.AddRange(catalogue.CheckTables(warnings).Select(e => e.Message));
        // CheckTables fills this list while its result is being read, so it is appended after the
        // errors and not before.
        errors.AddRange(warnings);
        // Entity templates name catalogue records, so they load after the catalogue, as at start-up.
        Run(errors, "PlacedObjectsData.json", () => EntityTemplatesManager.GetInstance());
        errors.AddRange(_data.Errors);
        return errors;
    }

    private static void Run(List<string> errors, string file, Action load)
    {
        try
        {
            load();
        }
        catch (ConfigurationException ex)
        {
            // A ConfigurationException already carries its file and key in the message, whereas
            // the general exceptions below need the file name put in front.
            errors.Add(ex.Message);
        }
        catch (Exception ex) when (ex is FormatException or InvalidOperationException or ArgumentException or System.Text.Json.JsonException)
        {
            errors.Add($"{file}: {ex.Message}");
        }
    }

    /// <summary>
    /// Changes the passed dictionary in place and hands the same one back, so callers may ignore
    /// the result. An edit on a file that is not in the set throws.
    /// </summary>
    private static Dictionary<string, string> Edit(Dictionary<string, string> files, string file, Action<JsonObject> edit)
    {
        var root = JsonNode.Parse(files[file])!.AsObject();
        edit(root);
        files[file] = root.ToJsonString();
        return files;
    }

    [Fact]
    public void Shipped_archive_has_no_problem_in_any_file()
    {
        var errors = CheckArchive(DataFixture.ShippedFiles());
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    [Fact]
    public void Archive_the_build_packed_opens_with_the_installation_password()
    {
        // The build packs content/data beside these test binaries as it does beside the executable.
        var path = Path.Combine(AppContext.BaseDirectory, DataReferencesLoader.ArchiveName);
        Assert.True(File.Exists(path), "the build wrote no archive beside the test binaries");

        var registry = DataReferencesLoader.FromFile(path, DataFixture.Password);

        var shipped = DataFixture.ShippedFiles();
        // Both name lists are sorted before comparing, because the order of entries inside an
        // archive does not matter.
        Assert.Equal(shipped.Keys.Order(StringComparer.Ordinal), registry.EntryNames.Order(StringComparer.Ordinal));
        Assert.Equal(shipped["ScenesData.json"], registry.GetFileText(ReferencesNames.ScenesData));
        Assert.Empty(_data.Errors);
    }

    [Fact]
    public void Every_problem_is_reported_at_once_while_start_up_still_stops_at_the_first()
    {
        var files = DataFixture.ContentFiles();
        // Each edit removes a required key from a different file, at different depths, so a check
        // that stopped early would miss some of the five messages.
        Edit(files, "Animals.json", o => o["boar"]!.AsObject().Remove("items"));
        Edit(files, "SocialData.json", o => o.Remove("ratings"));
        Edit(files, "Paths.json", o => o.Remove("sounds"));
        Edit(files, "WorldTimeData.json", o => o["months"]!["m1"]!.AsObject().Remove("end_day"));
        Edit(files, "PlayerStats.json", o => o["main_stats"]!["Hunger"]!.AsObject().Remove("low_value"));

        var errors = CheckArchive(files);

        // The first argument of Assert.Subset is the superset. The five messages must be among the
        // errors, and further errors that follow from them are allowed.
        Assert.Subset(errors.ToHashSet(), new HashSet<string> { "Paths.json: sounds: required key missing", "Animals.json: boar: items: required key missing",
            "SocialData.json: ratings: required key missing", "WorldTimeData.json: end_day: required key missing",
            "PlayerStats.json: main_stats.Hunger: low_value: required key missing" });
        // CheckArchive has left loaded managers behind, so they are reset before the catalogue is
        // loaded afresh. Paths.json is broken too, but the catalogue load is expected to stop at
        // Animals.json.
        Tidefall.Host.StaticReset.ResetAll();
        var first = Assert.Throws<ConfigurationException>(() => GameDataCatalogue.Load(_data.Load(files)));
        Assert.Equal("Animals.json: boar: items: required key missing", first.Message);
    }

    [Fact]
    public void Misspelt_keys_in_catalogue_files_are_each_reported_and_the_catalogue_still_loads()
    {
        var files = DataFixture.ContentFiles();
        // The first entry of the table is used whatever its name, so the test survives content
        // changes. The names are read back below to build the expected paths.
        Edit(files, "CraftProperties.json", o => o["handcraftable"]!.AsObject().First().Value!["craft_properties"]!["craft_tme"] = 3);
        Edit(files, "ScenesData.json", o => o.First().Value!["WaterLevl"] = 4);
        Edit(files, "ConversionRecipesData.json", o => o.First().Value!["conversion_recipes_properties"]!.AsObject().First().Value!["result_item"] = 1);
        Edit(files, "PlayerQuestTasks.json", o => o["day_x"] = JsonNode.Parse("""{"tasks": [{"task_type": "collect", "target_amout": 2}]}"""));
        var craft = JsonNode.Parse(files["CraftProperties.json"])!["handcraftable"]!.AsObject().First().Key;
        var scene = JsonNode.Parse(files["ScenesData.json"])!.AsObject().First().Key;
        var station = JsonNode.Parse(files["ConversionRecipesData.json"])!.AsObject().First();
        var recipe = station.Value!["conversion_recipes_properties"]!.AsObject().First().Key;

        var errors = CheckArchive(files);

        // Errors are filtered to unknown keys and sorted ordinally, which is why the expected
        // lines stand in alphabetical order and not in the order of the edits.
        Assert.Equal([$"ConversionRecipesData.json: {station.Key}.conversion_recipes_properties.{recipe}.result_item: unknown key",
            $"CraftProperties.json: handcraftable.{craft}.craft_properties.craft_tme: unknown key",
            "PlayerQuestTasks.json: day_x.tasks[0].target_amout: unknown key", $"ScenesData.json: {scene}.WaterLevl: unknown key"],
            errors.Where(e => e.EndsWith("unknown key", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        Tidefall.Host.StaticReset.ResetAll();
        var warnings = new List<string>();
        // The handler is attached before the load because the misspelt keys are logged as warnings
        // while it runs.
        Log.MessageReceived += (message, _, type) => { if (type == LogType.Warning) warnings.Add(message); };
        _ = GameDataCatalogue.Load(_data.Load(files));
        // The recipe with the misspelt key must still be in the catalogue: an unknown key costs a
        // warning, not the record.
        Assert.True(GameContext.Current.Catalogue.HandcraftProperties.ContainsKey(craft));
        Assert.Contains($"CraftProperties.json: handcraftable.{craft}.craft_properties.craft_tme: unknown key", warnings);
    }
}
