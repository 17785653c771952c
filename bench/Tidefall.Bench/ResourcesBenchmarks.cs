using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Context;
using Tidefall.Game.Core;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Space;
using Tidefall.Game.World.Resources;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Bench;

/// <summary>
/// The base island on the shipped content: a cluster showing 300 producers from the pool, the level's frame with
/// 500 producers standing around the player, and the frame ticks of 1,000 world items.
/// </summary>
[MemoryDiagnoser]
public class ResourcesBenchmarks
{
    private HeadlessHost _host = null!;
    private LevelManager _manager = null!;
    private SpaceCluster _cluster = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleVerbose = false;
        var root = WorldBenchmarkContent.RepoRoot();
        _host = HeadlessHost.FromFolder(Path.Combine(root, "content"), 7);
        _host.Engine.ComponentTypes.RegisterAssembly(typeof(EntityController).Assembly);
        var password = InstallationSettings.Load(Path.Combine(root, InstallationSettings.RelativePath)).ArchivePassword;
        var catalogue = GameDataCatalogue.Load(new DataReferencesLoader(DataArchivePacker.Pack(Path.Combine(root, "content", "data"), password), password));
        AssetResourcesManager.LoadPaths(catalogue.Registry);
        _manager = new SceneObject(_host.Engine, "GlobalWorld") { KeepAlive = true }.AddComponent<LevelManager>();
        _manager.Initialize();
        _manager.Services = new GameLevelServices();
        _manager.EnterScene(GameContext.Current.Catalogue.Scenes["PlayerBaseIsland"]);
        _host.StepUntil(() => _manager.CurrentScene != null, 2000);
        Tick(2);
        var player = _manager.Player!.Position;
        _cluster = _manager.GameSpaceManager!.GetClusterAt(player)!;
        // 300 more producers of one cluster, and 200 in the clusters around, so 500 stand near the player.
        AddSlots(_cluster, 300, player, 40);
        AddSlots(null, 200, player, 90);
        var wood = ItemHolderFactory.GetInstance();
        for (var i = 0; i < 1000; i++)
        {
            var angle = i * 0.37f;
            WorldItemsSpawnLogicComponent.CreateWorldItem(wood.CreateByName("wood", 1), player + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (3 + i % 40), Vector3.Zero);
        }
        _cluster.Deactivate();
        _cluster.Activate();
        Tick(5);
    }

    private static void AddSlots(SpaceCluster? cluster, int count, Vector3 around, float radius)
    {
        var keys = new[] { "tree", "stone_producer", "bush_berry_red", "metal_ore_stone" };
        for (var i = 0; i < count; i++)
        {
            var angle = i * 2.39996f;
            var distance = radius * MathF.Sqrt((i + 0.5f) / count);
            var position = around + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * distance;
            if (cluster != null && !cluster.Contains(position)) position = new Vector3(cluster.Center.X + (i % 17) * 5 - 40, around.Y, cluster.Center.Y + (i / 17) * 5 - 40);
            var slot = new ResourceProducerSlot(null) { Position = position, TemplateKey = keys[i % keys.Length] };
            slot.CreateSaveRecord();
            slot.Register();
        }
    }

    private void Tick(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Step(1, 0.016f);
            _manager.Tick(0.016f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>The player's cluster going off and on again: its producers back to the pool and out of it.</summary>
    [Benchmark]
    public int ClusterActivationOf300Producers()
    {
        _cluster.Deactivate();
        _cluster.Activate();
        return _cluster.Members.Count;
    }

    /// <summary>One frame of the host and the level with 500 producers and 1,000 world items around the player.</summary>
    [Benchmark]
    public void IslandFrameWith500Producers() => Tick(1);

    /// <summary>The per-frame calls of 1,000 world items alone.</summary>
    [Benchmark]
    public int WorldItemFrameTicksOf1000()
    {
        var items = WorldItemsSpawnLogicComponent.WorldItems;
        for (var i = 0; i < items.Count; i++) items[i].OnFrame();
        return items.Count;
    }
}
