/*
 * Measures a level of street lamps through three benchmarks that share one headless host, level
 * manager and player. Setup opens an in-memory data archive, makes the manager and player, prints
 * a seeded random level as save text, builds it once and runs 120 ticks so that measuring starts
 * on a level already in motion. BuildLevel replaces the tracker, pool, registry and space manager
 * from that text, and TickFrame then works on whichever set the manager currently holds, so a
 * build must come before any tick or save.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Lod;
using Tidefall.Game.Entities.Registry;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Space;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>
/// A level of 5,000 street lamps (levels of detail, pooled view parts) spread over 1 km around the player: the
/// level built from its save, one frame of the space, registry and LOD ticks, and the level's save written as text.
/// </summary>
[MemoryDiagnoser]
public class LevelBenchmarks
{
    private const int Count = 5000;

    private HeadlessHost _host = null!;
    private LevelManager _manager = null!;
    private SceneObject _player = null!;
    private string _savedLevel = null!;
    /// <summary>
    /// Carried over between ticks and builds, so the player goes on round the circle instead of
    /// restarting at the same point.
    /// </summary>
    private float _angle;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessHost.FromFolder(Path.Combine(BenchPaths.RepoRoot(), "content"), 7);
        _host.Engine.ComponentTypes.RegisterAssembly(typeof(EntityController).Assembly);
        AssetResourcesManager.Paths["street_lamp"] = "templates/placed/street_lamp";
        AssetResourcesManager.Paths["street_lamp_view"] = "templates/placed/views/street_lamp_view";
        var password = InstallationSettings.Load(Path.Combine(BenchPaths.RepoRoot(), InstallationSettings.RelativePath)).ArchivePassword;
        // A catalogue with a single entry, packed and opened with the same password, so the lamp's
        // data needs no file on disk.
        var placed = """{ "lamps": { "street_lamp": { "prefab": "street_lamp" } } }"""u8.ToArray();
        _ = GameDataCatalogue.Open(new DataReferencesLoader(DataArchivePacker.Pack([("PlacedObjectsData.json", placed)], password), password));
        // KeepAlive exempts the manager, and the player below, from the sweep at the start of
        // BuildLevel; without it the first build would destroy them.
        _manager = new SceneObject(_host.Engine, "LevelManager") { KeepAlive = true }.AddComponent<LevelManager>();
        _manager.Initialize();
        _player = new SceneObject(_host.Engine, "Player") { KeepAlive = true };
        var random = new Random(7);
        var level = new LevelEntitiesSaveModel { CurrentMaxInstanceId = Count };
        for (var i = 0; i < Count; i++)
        {
            // Gives -500 up to 500 on X and Z, matching the 1000 by 1000 MapBounds centred on zero
            // in BuildLevel.
            var position = new Vector3(random.NextSingle() * 1000 - 500, 0, random.NextSingle() * 1000 - 500);
            level.Placed.Add(new EntitySaveModel("street_lamp") { InstanceId = i, Position = position });
        }
        // Printed once, so each build parses identical text and the cost of generating the level
        // stays out of the measurement.
        _savedLevel = level.ToJson().Print();
        BuildLevel();
        for (var i = 0; i < 120; i++) TickFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private void BuildLevel()
    {
        // Walks a copy of the roots, so that destroying them cannot disturb the enumeration.
        foreach (var root in _host.Engine.Objects.Roots.ToArray())
        {
            if (!root.KeepAlive) root.Destroy();
        }
        _host.Step();
        var lod = new LodUpdateManager();
        lod.AddTrackedTransform(_player.Transform);
        _manager.LodUpdateManager = lod;
        _manager.EntityViewPool = new EntityViewPool(_host.Engine);
        var registry = new LevelEntityRegistry();
        _manager.LevelEntityRegistry = registry;
        // In this raw string only the doubled braces interpolate: the save text goes in as a
        // nested JSON object, not as a quoted string.
        var scene = new SceneSaveModel(JsonNode.Parse($$"""{ "LevelObjectManagerSaveModel": {{_savedLevel}} }"""), "Bench");
        _manager.GameSpaceManager = GameSpaceManager.Create(_manager.Transform);
        _manager.GameSpaceManager.Init(new SceneData(JsonNode.Parse(
            """{ "SceneName": "Bench", "MapBounds": { "center_x": 0, "center_y": 0, "width": 1000, "height": 1000 } }""")), _player.Transform);
        // Comes last, once the manager holds the tracker, pool and space manager that belong to
        // this build.
        registry.Initialize(scene);
    }

    [Benchmark]
    public int BuildLevelFromSave()
    {
        BuildLevel();
        return _manager.LevelEntityRegistry!.TableSize;
    }

    /// <summary>The player walks a circle so that states keep changing and view parts move through the pool.</summary>
    [Benchmark]
    public void SpaceRegistryAndLodFrame() => TickFrame();

    private void TickFrame()
    {
        // A full circle takes about 628 ticks; at a radius of 200 the player moves about 2 units
        // per tick.
        _angle += 0.01f;
        _player.Transform.Position = new Vector3(MathF.Cos(_angle) * 200, 0, MathF.Sin(_angle) * 200);
        _manager.GameSpaceManager!.Tick(1f / 60f);
        _manager.LevelEntityRegistry!.Tick(1f / 60f);
        _manager.LodUpdateManager!.Tick(1f / 60f);
    }

    [Benchmark]
    public int SaveLevel() => _manager.LevelEntityRegistry!.WriteSaveModel().ToJson().Print().Length;
}
