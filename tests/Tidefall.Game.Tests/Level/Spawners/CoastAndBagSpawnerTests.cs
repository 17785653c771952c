/*
 * Exercises two spawners on a small terrain: one lands boxes on the coast after a storm, the other
 * drops the player's items as a bag. The constructor sets up physics, ground, the bag template and
 * a world of two scenes with an emptied player inventory. Coast tests shape the ground before they
 * create the component, because it collects its points while being set up. Bag tests compare the
 * world's bag registry, which outlives the spawner, with the views the spawner shows for the
 * current scene.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level.Spawners;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Travel;
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Level.Spawners;

public sealed class CoastAndBagSpawnerTests : IDisposable
{
    private const string Box = """{ "name": "box", "components": [ { "type": "EntityController", "templateName": "coast_lootbox_1" } ] }""";

    private readonly EntityFixture _bed = new([("box", Box)], EntityFixture.PlacedObjects(("coast_lootbox_1", "box")));
    private readonly Heightfield _field;
    private readonly GlobalWorldController _world;

    public CoastAndBagSpawnerTests()
    {
        var engine = _bed.Host.Engine;
        PhysicsWorld.Install(engine);
        // 16 x 16 units with a vertex every 4: the coast grid samples exactly the vertices of columns 0 to 3.
        _field = new Heightfield(5, new Vector3(-8, 0, -8), new Vector2(16, 16));
        var terrain = new SceneObject(engine, "Terrain");
        terrain.AddComponent<Terrain>().Heightfield = _field;
        terrain.AddComponent<TerrainCollider>();
        // The path carries a leading templates/ and the registered name below does not; both must
        // end in the same world/ name for the bag to be found.
        AssetResourcesManager.Paths[PlayerBagSpawnController.BagPrefab] = "templates/world/" + PlayerBagSpawnController.BagPrefab;
        engine.Templates.Register("world/" + PlayerBagSpawnController.BagPrefab,
            File.ReadAllText(Path.Combine(DataFixture.RepoRoot, "content", "templates", "world", PlayerBagSpawnController.BagPrefab + ".json")));
        _world = new SceneObject(engine, "GlobalWorldController").AddComponent<GlobalWorldController>();
        _world.RegisterInstance();
        // Two scenes are needed so that a bag can lie in one the player is not in.
        _world.Places = new GlobalMapPlacesRegistry([Scene("Island"), Scene("Bunker")]);
        _world.PlayerEntity = new GlobalPlayerEntity(_world);
        _world.PlayerEntity.Inventory.SetNewGameItems();
        // Throws out the new-game items, so a bag later holds exactly what the test handed the
        // player.
        _world.PlayerEntity.Inventory.PlayerInventory.TakeAll();
        _world.Entities = new GlobalEntitiesRegistry(_world);
    }

    public void Dispose() => _bed.Dispose();

    private void Heights(Func<int, int, float> height)
    {
        // The first index runs along X and the second along Z, 4 units per step from -8: vertex
        // (1, 0) stands at X = -4, Z = -8.
        for (var i = 0; i < 5; i++) for (var j = 0; j < 5; j++) _field.SetHeight(i, j, height(i, j));
        // Announced once, after all 25 heights are in, so listeners never work from a half-changed
        // ground.
        _field.NotifyChanged();
    }

    private CoastItemSpawnLogicComponent Coast()
    {
        var coast = new SceneObject(_bed.Host.Engine, "Coast").AddComponent<CoastItemSpawnLogicComponent>();
        coast.Init();
        return coast;
    }

    private List<EntityController> Boxes(CoastItemSpawnLogicComponent coast) =>
        [.. coast.CoastItemsRoot!.Transform.Children.Select(c => c.SceneObject.GetComponent<EntityController>()!)];

    private Vector3 GroundNormal(Vector3 point)
    {
        // The ray starts 1 above the point and is 3 long, so it finds ground down to 2 below the
        // point.
        Assert.True(PhysicsWorld.Install(_bed.Host.Engine).Raycast(point + Vector3.UnitY, -Vector3.UnitY, out var hit, 3));
        return hit.Normal;
    }

    /// <summary>
    /// The storm reaches the component only through the event bus, which is what lets a test see
    /// whether it is still subscribed.
    /// </summary>
    private static void Storm() =>
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.LevelEvents, EventBusNames.LevelEvents.AfterStormEvent, null));

    [Fact]
    public void Coast_points_are_the_grid_points_with_ground_between_5_and_5_2_and_a_storm_lands_4_to_8_boxes_on_them()
    {
        // Column 1 at 5.1 and column 3 at exactly 5 count as coast; column 2 at 5.3 is too high
        // and column 0 too low. Two columns of four sampled rows give the 8 points, at X = -4 and
        // X = 4.
        Heights((i, j) => i == 1 ? 5.1f : i == 2 ? 5.3f : i == 3 ? 5f : 0f);
        var coast = Coast();
        Assert.Equal(8, coast.CoastPoints.Count);
        Assert.All(coast.CoastPoints, p => Assert.True(p.X is -4 or 4));
        Assert.Equal(new Vector3(-4, 5.1f, -8), coast.CoastPoints[0]);

        Storm();
        var boxes = Boxes(coast);
        Assert.InRange(boxes.Count, 4, 8);
        // No two boxes share a position, so a storm does not use a point twice.
        Assert.Equal(boxes.Count, boxes.Select(b => b.Transform.Position).Distinct().Count());
        Assert.All(boxes, b => Assert.Contains(b.Transform.Position, coast.CoastPoints));
        // Boxes stand square to the ground. The columns differ in height, so a box left upright
        // would fail here.
        Assert.All(boxes, b => Assert.True(Vector3.Distance(GroundNormal(b.Transform.Position), b.Transform.Up) < 1e-4f));
        // Nothing waits for its restore and the registry holds exactly the boxes, so the spawner
        // finished registering them itself.
        Assert.Empty(_bed.Registry.PendingRestore);
        Assert.Equal(boxes.Count, _bed.Registry.FindAll(_ => true).Count);

        // Unloading ends the reaction to storms but leaves the boxes already placed.
        coast.Unload();
        Storm();
        Assert.Equal(boxes.Count, Boxes(coast).Count);
    }

    [Fact]
    public void No_coast_height_gives_no_points_and_a_storm_places_nothing()
    {
        Heights((_, _) => 3f);
        var coast = Coast();
        Assert.Empty(coast.CoastPoints);
        Storm();
        Assert.Empty(Boxes(coast));
    }

    [Fact]
    public void Each_point_is_used_once_and_a_point_whose_ground_went_away_is_used_up_without_a_box()
    {
        // Only three vertices of column 1 are raised, at Z = -8, -4 and 0.
        Heights((i, j) => i == 1 && j < 3 ? 5.1f : 0f);
        var coast = Coast();
        Assert.Equal(3, coast.CoastPoints.Count);
        // Six boxes are asked for, but the request ends at three when the points run out.
        coast.SpawnCoastItems(6, 6);
        Assert.Equal(3, Boxes(coast).Count);

        // The ground sinks from 5.1 to 0 under the points found earlier, so the second request
        // must add nothing to the three boxes.
        Heights((_, _) => 0f);
        coast.SpawnCoastItems(6, 6);
        Assert.Equal(3, Boxes(coast).Count);
    }

    /// <summary>
    /// With two dollar signs only doubled braces insert a value; single braces stay plain JSON.
    /// </summary>
    private static SceneData Scene(string name) => new(JsonNode.Parse($$"""
        { "SceneName": "{{name}}", "Type": "Static", "MapBounds": { "center_x": 0, "center_y": 0, "width": 200, "height": 200 } }
        """));

    private GlobalMapPlace Place(string scene) => _world.Places!.FindPlace(scene)!;

    private GlobalBagsRegistry BagsRegistry => _world.Entities!.Bags;

    /// <summary>
    /// Init runs before NewLevel. A test that wants existing bags shown must put them, and the
    /// player's place, into the world before calling this.
    /// </summary>
    private PlayerBagSpawnController Bags()
    {
        var bags = new SceneObject(_bed.Host.Engine, "Bags").AddComponent<PlayerBagSpawnController>();
        bags.Init();
        bags.NewLevel();
        return bags;
    }

    /// <summary>
    /// Returns the live inventory, so a test can look at it again after the drop.
    /// </summary>
    private IInventory PlayerWith(string scene, Vector3 position, params (string Item, int Amount)[] items)
    {
        var player = _world.PlayerEntity!;
        var inventory = player.Inventory.PlayerInventory;
        foreach (var (item, amount) in items) inventory.AddItem(ItemBaseManager.GetInstance().GetItem(item), amount);
        player.SetPlaceAndTransform(Place(scene), position, Vector3.Zero);
        return inventory;
    }

    /// <summary>
    /// The ground lies at 0. From height 2 it is within 3 units and the bag comes to rest at 0;
    /// from height 5 it is out of reach and the bag stays at 5.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(5f, 5f)]
    public void A_dropped_bag_takes_every_item_and_lies_on_the_ground_within_3_units_else_where_the_player_was(float playerY, float bagY)
    {
        var bags = Bags();
        var inventory = PlayerWith("Island", new Vector3(1, playerY, 1), ("wood", 5), ("stone", 7));
        bags.DropPlayerBag();
        // The first drop emptied the inventory, yet the second still creates a bag.
        bags.DropPlayerBag();

        Assert.True(inventory.IsEmpty());
        var bag = BagsRegistry.Bags[0];
        Assert.Equal(5, bag.Inventory.CountItem(ItemBaseManager.GetInstance().GetItem("wood")));
        Assert.Equal(7, bag.Inventory.CountItem(ItemBaseManager.GetInstance().GetItem("stone")));
        Assert.Equal(new Vector3(1, bagY, 1), bag.LocalPosition);
        // The second bag is empty but lands on the ground as well, not on the first bag's trigger.
        Assert.Equal(bag.LocalPosition, BagsRegistry.Bags[1].LocalPosition);
        Assert.Equal(2, bags.BagViews.Count);
        Assert.Same(bag, bags.BagViews[0].Bag);
        Assert.Equal(bag.LocalPosition, bags.BagViews[0].Transform.Position);
        Assert.Equal(PlayerBagSpawnController.RootName, bags.BagViews[0].Transform.Parent!.SceneObject.Name);
    }

    [Fact]
    public void Without_a_map_place_no_bag_is_dropped_and_the_player_keeps_the_items()
    {
        var bags = Bags();
        var inventory = PlayerWith("Island", Vector3.Zero, ("wood", 5));
        // Cleared after the player was placed, so only the missing place can stop the drop. The
        // items must then stay put, or they would be lost.
        _world.PlayerEntity!.Place = null;
        bags.DropPlayerBag();
        Assert.Empty(BagsRegistry.Bags);
        Assert.Empty(bags.BagViews);
        Assert.False(inventory.IsEmpty());
    }

    [Fact]
    public void Only_bags_of_the_scene_are_shown_a_destroyed_bag_takes_its_view_and_leaving_clears_the_rest()
    {
        var island = Place("Island");
        var bunker = Place("Bunker");
        // The X values serve as names: 1 and 3 lie on the island, 2 in the bunker.
        foreach (var (place, x) in new[] { (island, 1f), (bunker, 2f), (island, 3f) })
        {
            var bag = new GlobalBagEntity(_world);
            bag.Init(place, new Vector3(x, 0, 0), []);
            BagsRegistry.Add(bag);
        }
        PlayerWith("Island", Vector3.Zero);

        var bags = Bags();
        Assert.Equal([1f, 3f], bags.BagViews.Select(v => v.Transform.Position.X));
        var gone = bags.BagViews[0];
        gone.Bag!.Destroy();
        // The view goes with the next host step, not with the Destroy call itself.
        _bed.Host.Step();
        Assert.False(gone.IsAlive);
        Assert.Single(bags.BagViews);

        // Root and last view are picked up before the unload, since they could not be reached
        // through the view list afterwards.
        var root = bags.BagViews[0].Transform.Parent!.SceneObject;
        var last = bags.BagViews[0];
        bags.Unload();
        _bed.Host.Step();
        Assert.False(last.IsAlive);
        Assert.False(root.IsAlive);
        // The registry still counts three: neither destroying a bag nor unloading the spawner
        // takes an entry out of it.
        Assert.Equal(3, BagsRegistry.Bags.Count);
    }
}
