/*
 * Walks a player over flat ground and checks which pickups the spawner lays out ahead, and how its
 * stock of units falls and recovers. Each kind has a limited stock and a cap on items lying
 * around; placing an item takes a unit, leaving it far behind returns it. Zone messages on the
 * event bus change which kinds a round places. Tests move the player and then run a 3-second
 * update, since placement depends on the distance covered between checks. Saved counts go through
 * a store on the level manager that a later spawner can read.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Spawners;
using Tidefall.Game.Tests.Entities;
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Level.Spawners;

public sealed class UnderfootResourcesSpawnerTests : IDisposable
{
    // The shipped items, for the four pickups of the pools.
    private readonly EntityFixture _bed = new(dataFiles: new Dictionary<string, string> { ["Items.json"] = DataFixture.ShippedFiles()["Items.json"] });
    private readonly Transform _player;

    public UnderfootResourcesSpawnerTests()
    {
        var engine = _bed.Host.Engine;
        PhysicsWorld.Install(engine);
        var terrain = new SceneObject(engine, "Terrain");
        // Flat ground at height 0, reaching 200 units from the origin each way, so the walks below
        // and the items ahead of them stay on it.
        terrain.AddComponent<Terrain>().Heightfield = new Heightfield(5, new Vector3(-200, 0, -200), new Vector2(400, 400));
        terrain.AddComponent<TerrainCollider>();
        const string prefab = "default_world_item_prefab";
        AssetResourcesManager.Paths[prefab] = "templates/world/" + prefab;
        // The default drop stands on the drop base every dropped look shares.
        foreach (var name in new[] { prefab, "dropped_item" })
            engine.Templates.Register("world/" + name, File.ReadAllText(Path.Combine(DataFixture.RepoRoot, "content", "templates", "world", name + ".json")));
        _player = new SceneObject(engine, "Player").Transform;
        _bed.Manager.Player = _player;
        // The store belongs to the manager, not the spawner, so a second spawner in the same test
        // finds what the first one saved.
        _bed.Manager.LevelLogicStore = new PreplacedLevelLogicStore();
    }

    public void Dispose() => _bed.Dispose();

    private UnderfootResourcesSpawnLogicComponent Spawner()
    {
        var spawner = new SceneObject(_bed.Host.Engine, "Underfoot").AddComponent<UnderfootResourcesSpawnLogicComponent>();
        spawner.Init();
        spawner.NewLevel();
        spawner.Update(1f);
        return spawner;
    }

    /// <summary>Moves the player by <paramref name="step"/> and runs one 3-second check.</summary>
    private static void Walk(UnderfootResourcesSpawnLogicComponent spawner, Transform player, Vector3 step)
    {
        // The move comes first, so the check that follows sees the whole step at once.
        player.Position += step;
        spawner.Update(3f);
    }

    /// <summary>
    /// Copies the counts into a new dictionary, so a test can compare all the kinds in one
    /// assertion.
    /// </summary>
    private static Dictionary<string, int> Available(UnderfootResourcesSpawnLogicComponent spawner) =>
        spawner.SpawnData.ToDictionary(p => p.Key, p => p.Value.Available);

    /// <summary>
    /// Entered adds the modifier and leaving takes it away. With addition false it replaces the
    /// ordinary round, with true it comes on top of it.
    /// </summary>
    private static void Zone(bool entered, LocationModifierType type, bool addition) =>
        EventBusController.GetInstance().Publish(new ZoneStateUpdateMessage(entered, new LocationModifier(type, addition)));

    [Fact]
    public void Walking_more_than_10_places_one_of_each_kind_ahead_on_the_terrain_and_standing_or_strolling_places_nothing()
    {
        var spawner = Spawner();
        // Steps of 0 and 9 stay below the 10 units a check asks for; the 11 further down passes
        // it.
        Walk(spawner, _player, Vector3.Zero);
        Walk(spawner, _player, new Vector3(0, 0, 9));
        Assert.Empty(spawner.SpawnedItems);

        Walk(spawner, _player, new Vector3(0, 0, 11));
        Assert.Equal(["water_bottle", "stone", "wood", "banana"], spawner.SpawnedItems.Select(i => i.ItemName));
        foreach (var item in spawner.SpawnedItems)
        {
            var offset = item.Transform.Position - _player.Position;
            // The player moved along +Z, so ahead means 15 to 30 on Z with up to 15 to either side
            // on X.
            Assert.InRange(offset.Z, 15f, 30f);
            Assert.InRange(offset.X, -15f, 15f);
            // Items float 0.1 above the ground, which lies at 0.
            Assert.Equal(0.1f, item.Transform.Position.Y, 3);
            Assert.Equal(1, item.ItemHolder.GetAmount());
        }
        // One unit of each kind is gone, from a starting stock of 1, 15, 20 and 3.
        Assert.Equal(new Dictionary<string, int> { ["water_bottle"] = 0, ["stone"] = 14, ["wood"] = 19, ["banana"] = 2 }, Available(spawner));

        // Caps of one: water and banana wait; stone and wood add one each.
        Walk(spawner, _player, new Vector3(0, 0, 11));
        // Four items from the first round plus one stone and one wood.
        Assert.Equal(6, spawner.SpawnedItems.Count);
    }

    [Fact]
    public void A_replacing_forest_places_only_wood_and_leaving_one_of_two_forests_keeps_it()
    {
        var spawner = Spawner();
        // Two overlapping forests are entered and one is left, so one modifier must remain in
        // force.
        Zone(true, LocationModifierType.Forest, false);
        Zone(true, LocationModifierType.Forest, false);
        Zone(false, LocationModifierType.Forest, false);
        Assert.Single(spawner.ActiveModifiers);
        Walk(spawner, _player, new Vector3(11, 0, 0));
        Walk(spawner, _player, new Vector3(11, 0, 0));
        Assert.Equal(["wood", "wood"], spawner.SpawnedItems.Select(i => i.ItemName));

        // The last replacing forest has to go before the adding one arrives, or the ordinary round
        // would stay suppressed.
        Zone(false, LocationModifierType.Forest, false);
        Zone(true, LocationModifierType.Forest, true);
        Walk(spawner, _player, new Vector3(11, 0, 0));
        // An adding forest gives its wood, then the ordinary round (wood is already at its cap of 4 after that).
        Assert.Equal(["wood", "wood", "wood", "water_bottle", "stone", "wood", "banana"], spawner.SpawnedItems.Select(i => i.ItemName));
    }

    [Fact]
    public void A_collider_over_the_ground_ahead_blocks_spawning()
    {
        var spawner = Spawner();
        var roof = new SceneObject(_bed.Host.Engine, "Roof");
        // The slab spans heights 2.5 to 3.5 and is as wide as the terrain, so no spot ahead has
        // open sky.
        roof.Transform.Position = new Vector3(0, 3, 0);
        roof.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);
        // Gives the new collider a host step to settle in before the check looks for ground.
        _bed.Host.Step();
        Walk(spawner, _player, new Vector3(0, 0, 11));
        Assert.Empty(spawner.SpawnedItems);
    }

    [Fact]
    public void Items_left_far_behind_give_their_unit_back_while_picked_or_recycled_ones_do_not()
    {
        var spawner = Spawner();
        Walk(spawner, _player, new Vector3(0, 0, 11));
        var recycled = spawner.SpawnedItems.Single(i => i.ItemName == "stone");
        recycled.Recycle();
        Assert.DoesNotContain(recycled, spawner.SpawnedItems);
        // Recycling takes the item off the list, but its unit stays spent: still 14, not 15.
        Assert.Equal(14, spawner.SpawnData["stone"].Available);

        // Turning back 80: stone and wood are placed ahead first (water is used up, banana at its cap), then the
        // three items left over 40 behind give their units back.
        Walk(spawner, _player, new Vector3(0, 0, -80));
        Assert.Equal(["stone", "wood"], spawner.SpawnedItems.Select(i => i.ItemName).Order());
        // Water goes from 0 to 1 and banana from 2 to 3 by returned units. Wood pays one and gets
        // one back, so it stays at 19. Stone pays one and gets none back for the recycled item, so
        // 14 becomes 13.
        Assert.Equal(new Dictionary<string, int> { ["water_bottle"] = 1, ["stone"] = 13, ["wood"] = 19, ["banana"] = 3 }, Available(spawner));
    }

    [Fact]
    public void Saved_counts_come_back_on_the_next_visit_and_regenerate_by_the_time_away()
    {
        var spawner = Spawner();
        Walk(spawner, _player, new Vector3(0, 0, 11));
        // Only the remaining counts are saved; the items lying on the ground are not part of the
        // record.
        spawner.Save();
        Assert.Equal("{\"remaining_resources\":{\"water_bottle\":0,\"stone\":14,\"wood\":19,\"banana\":2}}",
            _bed.Manager.LevelLogicStore!.Get(UnderfootResourcesSpawnLogicComponent.SaveKey).Print());

        var next = Spawner();
        // A new spawner starts with full stock; the saved counts come in only with the Restore
        // call.
        Assert.Equal(20, next.SpawnData["wood"].Available);
        next.Restore(130);
        // After 130 seconds away wood rises from 19 to 20 and banana from 2 to 3, while water and
        // stone have not yet earned a unit.
        Assert.Equal(new Dictionary<string, int> { ["water_bottle"] = 0, ["stone"] = 14, ["wood"] = 20, ["banana"] = 3 }, Available(next));
    }
}
