/*
 * Times construction work on the start island of a running new game. Setup prepares save records
 * once, and the rebuild benchmark turns them into entities that its iteration cleanup destroys
 * again. The two ghost benchmarks share the player's equipment component and tick it directly,
 * without stepping the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;

namespace Tidefall.Bench;

/// <summary>
/// Building on the start island of a new game: one frame of a construction ghost and of a ground-placed ghost
/// (its check runs every sixth frame), and the level's saved houses rebuilt: 300 parts (100 foundations, each with
/// a window wall and a wall), 100 windows in their frames and 50 tables.
/// </summary>
[MemoryDiagnoser]
public class BuildingsBenchmarks
{
    private GameBenchHost _game = null!;
    private PlayerViewController _player = null!;
    /// <summary>
    /// Records in build order, 450 in all, kept unchanged between rebuilds.
    /// </summary>
    private readonly List<EntitySaveModel> _house = [];
    private readonly List<EntityController> _built = [];

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        if (!_game.StartNewGameToControl())
            throw new InvalidOperationException("the island did not load: " + string.Join(" | ", _game.Errors));
        _player = (PlayerViewController)LevelManager.Instance!.PlayerView!;
        for (var i = 0; i < 100; i++)
        {
            // A ten by ten grid with 3 m spacing: i = 37 gives x = 7 * 3 - 15 = 6 and z = 3 * 3 -
            // 40 = -31.
            var at = new Vector3(i % 10 * 3 - 15, 6, i / 10 * 3 - 40);
            // A parent's record comes before those that name it: the foundation, then its two
            // walls, then the window, whose parent is the window wall.
            _house.Add(Part("wood_foundation", at, "f" + i, "", 0));
            _house.Add(Part("wood_wall_window", at, "ww" + i, "f" + i, 4));
            _house.Add(Part("wood_wall", at, "w" + i, "f" + i, 5));
            var window = new EntitySaveModel("wood_window") { Position = at };
            window.SetComponent(new CustomConstructionComponentSaveModel { Id = "win" + i, ParentId = "ww" + i, ParentPlacerId = 0 });
            _house.Add(window);
            if (i % 2 == 0) _house.Add(new EntitySaveModel("table") { Position = at + new Vector3(0, 0.6f, 0) });
        }
    }

    private static EntitySaveModel Part(string template, Vector3 at, string id, string parent, int placer)
    {
        var record = new EntitySaveModel(template) { Position = at };
        record.SetComponent(new ConstructionComponentSaveModel { Id = id, ParentId = parent, ParentPlacerId = placer });
        return record;
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    /// <summary>
    /// Removes what the iteration built, outside the timed part, so that houses do not pile up on
    /// the same spots; the frame runs after the destroy calls.
    /// </summary>
    [IterationCleanup(Target = nameof(RebuildSavedHouses))]
    public void RemoveHouses()
    {
        foreach (var entity in _built) entity.Destroy();
        _built.Clear();
        _game.Host.Step(1, 1 / 60f);
    }

    [Benchmark]
    public int RebuildSavedHouses()
    {
        var registry = LevelManager.Instance!.LevelEntityRegistry!;
        foreach (var record in _house)
        {
            // Each record goes through JSON into a new model, so the registry never receives the
            // stored one, and this conversion is part of the measured time. Records that yield no
            // entity are left out of the count.
            if (registry.CreateEntityFromSaveModel(new EntitySaveModel(record.ToJson()), null, false) is { } entity) _built.Add(entity);
        }
        // Called once after the loop, when the parents and children named by the records have all
        // been created.
        registry.RestoreNewEntities();
        return _built.Count;
    }

    [Benchmark]
    public void ConstructionGhostFrame() => Equip("wood_wall").Tick(1 / 60f);

    [Benchmark]
    public void GroundGhostFrame() => Equip("table").Tick(1 / 60f);

    private Tidefall.Game.Player.Equipment.PlayerViewEquipmentComponent Equip(string item)
    {
        var equipment = _player.Equipment!;
        // Equips only when the held item has another name, so repeated calls of one benchmark
        // measure the tick and not the change of item.
        if (equipment.EquippedItemHolder.GetItem().GetName() != item) equipment.Equip(ItemHolderFactory.GetInstance().CreateByName(item, 10));
        return equipment;
    }
}
