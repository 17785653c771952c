/*
 * Measures saving and loading through a real SaveLoadManager on a headless host. Setup generates
 * JSON text of about 2 MB, writes it to slot 0 with the configured password and has the manager
 * read it back, so both benchmarks start from a loaded model. SaveSync saves what the manager
 * holds, while Load drops that model and asks for it again. The order in Setup matters: storage is
 * opened and the secrets are configured before the slot is written, and the slot is written before
 * the first read.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core;
using Tidefall.Game.Saving;
using Tidefall.Game.World;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>
/// The synchronous save and the load of a slot holding about 2 MB of world data: records no reader asks for
/// ("Carried"), or a scene's placed entities read into their typed records ("Entities").
/// </summary>
[MemoryDiagnoser]
public class SaveLoadBenchmark
{
    private HeadlessHost _host = null!;
    private SaveLoadManager _manager = null!;

    /// <summary>
    /// Setup compares this with "Entities" and treats other values as carried data, so a renamed
    /// value must change there too.
    /// </summary>
    [Params("Carried", "Entities")]
    public string Data { get; set; } = "Carried";

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.Create();
        SaveFilesStorage.Open(_host.Engine.Paths.PrivateFilesDirectory, _host.Engine.Dispatcher);
        var root = BenchPaths.RepoRoot();
        SaveSecrets.Configure(InstallationSettings.Load(Path.Combine(root, InstallationSettings.RelativePath)));
        _manager = new SceneObject("GameManagerScripts").AddComponent<SaveLoadManager>();
        _manager.Init();
        // The size limit counts characters; the generated text is plain ASCII, so that equals its
        // bytes in UTF-8.
        var text = Data == "Entities" ? BuildSceneData(2 * 1024 * 1024) : BuildWorldData(2 * 1024 * 1024);
        SaveFilesStorage.GetInstance().WriteSync(SaveLoadManager.GetSlotFileName(0), text, SaveSecrets.SavePassword);
        var model = _manager.GetWorldSaveModel();
        // A null anywhere along the chain fails the pattern as well as a count of 1000 or less.
        // The text yields several thousand entities, so a mismatch with the reader stops the run
        // instead of timing an almost empty load.
        if (Data == "Entities" && model.AllScenesSaveModel?.GetScene("PlayerBaseIsland")?.LevelEntities?.Placed.Count is not > 1000)
            throw new InvalidOperationException("the bench save's entities were not read");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void SaveSync() => _manager.SaveSync();

    [Benchmark]
    public GameSaveModel Load()
    {
        // Without this the next call could return the model already in memory, and no load would
        // be timed.
        _manager.ClearWorldSaveModel();
        return _manager.GetWorldSaveModel();
    }

    /// <summary>Entity-like records (names, ids, vectors, small component bodies) until the text reaches the size.</summary>
    private static string BuildWorldData(int bytes)
    {
        // The spare 4096 characters leave room for the record that crosses the limit and for the
        // closing text.
        var sb = new StringBuilder(bytes + 4096);
        sb.Append("{\"PlayerSaveModel\":{\"LogoutTsBinary\":5249834290000000000},\"AllScenesSaveModel\":{\"ScenesData\":{}},\"GameWorldSaveModel\":{\"entities\":[");
        for (var i = 0; sb.Length < bytes; i++)
        {
            if (i > 0) sb.Append(',');
            // Invariant culture keeps a decimal point in the floats; a decimal comma would break
            // the JSON arrays. Record 40 gets template wood_wall_3, parent 4, height 1.5 and
            // health 40.
            sb.Append(CultureInfo.InvariantCulture,
                $"{{\"template_name\":\"wood_wall_{i % 37}\",\"instance_id\":{i},\"parent_id\":{i / 10},\"position\":[{i * 0.37f},{i % 13 * 1.5f},{-i * 0.11f}],"
                + $"\"rotation\":[0,{i % 360},0],\"components\":[{{\"type\":\"condition\",\"body\":{{\"health\":{i % 100},\"state\":\"Working\"}}}}]}}");
        }
        sb.Append("]},\"game_name\":\"Bench\"}");
        return sb.ToString();
    }

    /// <summary>Placed entities of the base island, each with an inventory and a conversion, until the text reaches the size.</summary>
    private static string BuildSceneData(int bytes)
    {
        var sb = new StringBuilder(bytes + 4096);
        sb.Append("{\"PlayerSaveModel\":{\"LogoutTsBinary\":5249834290000000000},\"AllScenesSaveModel\":{\"ScenesData\":{\"PlayerBaseIsland\":"
            + "{\"LastEnterTime\":5249834290000000000,\"LevelObjectManagerSaveModel\":{\"current_max_instance_id\":0,\"placed_entity_save_data\":[");
        for (var i = 0; sb.Length < bytes; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(CultureInfo.InvariantCulture,
                $"{{\"template_name\":\"campfire_{i % 37}\",\"instance_id\":{i},\"position\":[{i * 0.37f},{i % 13 * 1.5f},{-i * 0.11f}],\"rotation\":[0,{i % 360},0],");
            // The braces opened here are closed by the next two appends, so these pieces must
            // change together.
            sb.Append("\"save_model_components\":[{\"type\":\"InventoriesComponentSaveModel\",\"body\":{\"inventory_save_models\":{\"source_inventory\":{\"Slots\":");
            sb.Append(CultureInfo.InvariantCulture, $"[{{\"IsActive\":true,\"ItemHolder\":{{\"ItemName\":\"wood\",\"Amount\":{1 + i % 20}}}}}]}}}}}}}},");
            sb.Append(CultureInfo.InvariantCulture, $"{{\"type\":\"ConversionComponentSaveModel\",\"body\":{{\"recipe_template_name\":\"campfire\",\"conversion_state\":\"Working\",");
            sb.Append(CultureInfo.InvariantCulture, $"\"current_progress_time\":{i % 7 * 0.5f},\"conversion_count\":{i % 3}}}}}]}}");
        }
        sb.Append("]},\"preplaced_level_logic\":{}}}},\"GameWorldSaveModel\":{},\"game_name\":\"Bench\"}");
        return sb.ToString();
    }
}
