/*
 * Covers where zones place producers, what remains of them after cluster changes, saves and
 * cooldowns, the producer shared by the terrain's trees, and the walls around a map. Revisit
 * saves, leaves, moves the frozen clock on and enters again. Forest and Places look the zone up on
 * each read, so they show the present visit, while a slot held from an earlier visit is matched to
 * its successor by position.
 */
using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Level.Space;
using Tidefall.Game.World;
using Tidefall.Game.World.Resources;
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.World.Resources;

public sealed class ResourceZoneTests : IDisposable
{
    private readonly ResourcesLevel _bed = new();

    public void Dispose() => _bed.Dispose();

    private ResourceProducersSpawnZoneDataComponent Forest =>
        _bed.Preplaced("resource_zone_forest@1").GetDataComponent<ResourceProducersSpawnZoneDataComponent>()!;

    /// <summary>
    /// The list is a copy, so positions read before a Revisit can still be compared afterwards.
    /// </summary>
    private List<Vector3> Places => Forest.Placers.Select(p => p.Position).ToList();

    [Fact]
    public void Producers_show_only_in_active_clusters_and_their_stock_survives_a_cluster_change_and_a_save()
    {
        var shown = Forest.Placers.Where(p => p.Producer != null).ToList();
        Assert.NotEmpty(shown);
        // Checks both directions: a place in an active cluster has a producer, and one in an
        // inactive cluster has none.
        Assert.All(Forest.Placers, p => Assert.Equal(p.Cluster!.IsActive, p.Producer != null));
        var slot = shown[0];
        // Changing an amount by hand makes the comparisons follow an altered stock and not merely
        // the one first drawn.
        slot.Producer!.Resources[0] = (slot.Producer.Resources[0].Item, 3);
        var stock = slot.Producer.GetStockSnapshot();
        // The slot is told directly and the cluster itself stays active. The producer is read
        // again afterwards, since the slot may hold another one by then.
        slot.OnClusterDeactivated();
        slot.OnClusterActivated();
        Assert.Equal(stock, slot.Producer!.GetStockSnapshot());

        _bed.Revisit(TimeSpan.FromHours(1));
        var again = Forest.Placers.Single(p => p.Position == slot.Position);
        Assert.Equal(stock, again.Producer!.GetStockSnapshot());
    }

    /// <summary>
    /// The limit is inclusive: after 1439 minutes the old places and spawn time remain, and at
    /// exactly 1440, a full 24 hours, the zone is laid out anew.
    /// </summary>
    [Theory]
    [InlineData(23 * 60 + 59, true)]
    [InlineData(24 * 60, false)]
    public void A_zone_restores_its_places_until_the_cooldown_has_passed_and_then_renews(int minutes, bool kept)
    {
        var before = Places;
        _bed.Revisit(TimeSpan.FromMinutes(minutes));
        Assert.Equal(kept, before.SequenceEqual(Places));
        Assert.Equal(kept, Forest.SpawnTime == ResourcesLevel.Start);
    }

    [Fact]
    public void Mined_out_places_are_not_saved_so_the_zone_comes_back_with_the_rest()
    {
        var count = Forest.Placers.Count;
        var mined = Forest.Placers[0];
        mined.OnProducerDepleted(destroy: true);
        // Two hours lie within the cooldown, so the zone is restored from the save and not
        // renewed, which would bring the full count back.
        _bed.Revisit(TimeSpan.FromHours(2));
        Assert.Equal(count - 1, Forest.Placers.Count);
        Assert.DoesNotContain(mined.Position, Places);
    }

    /// <summary>
    /// Chances are on a scale of 0 to 100: at 100 all 1000 tries succeed and at 0 none do.
    /// </summary>
    [Theory]
    [InlineData(100f, 1000)]
    [InlineData(0f, 0)]
    public void A_try_succeeds_when_the_draw_is_at_most_the_chance(float chance, int successes) =>
        Assert.Equal(successes, Enumerable.Range(0, 1000).Count(_ => SpawnZoneDataComponent.RollChance(chance)));

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 0)]
    public void The_global_zone_places_only_where_the_ray_from_above_meets_the_terrain_first(bool roofed, int expected)
    {
        if (roofed)
        {
            // The roof is one unit thick at height 20 and covers 1000 by 1000 units, so a ray from
            // above meets it before the terrain. It has to exist, with a tick run, before the zone
            // places anything.
            var roof = new SceneObject(_bed.Level.Host.Engine, "Roof");
            roof.Transform.Position = new Vector3(0, 20, 0);
            roof.AddComponent<BoxCollider>().Size = new Vector3(1000, 1, 1000);
            _bed.Level.Tick(1);
        }
        var zone = _bed.Level.Registry.CreateEntityByTemplateName("global_resource_producers_zone", null, true)!;
        // The list is set between creating the entity and restoring it, because the placing
        // happens in the restore. A chance of 100 makes all 12 succeed on open ground, so any
        // shortfall comes from the ray.
        zone.GetDataComponent<ResourceProducersSpawnZoneDataComponent>()!.SpawnList =
            [new SerializedResourceProducerSpawnType { ProducerType = ResourceProducerType.GlobalStone, Count = 12, Chance = 100 }];
        _bed.Level.Registry.RestoreNewEntities();
        Assert.Equal(expected, zone.GetDataComponent<ResourceProducersSpawnZoneDataComponent>()!.Placers.Count);
    }

    [Fact]
    public void The_shared_tree_producer_moves_to_the_nearest_tree_and_a_mined_out_tree_stays_empty()
    {
        var terrain = Terrain.Active!;
        var space = _bed.Level.Manager.GameSpaceManager!;
        Vector3[] trees = [new(5, 0, 5), new(60, 0, 60)];
        for (var i = 0; i < trees.Length; i++)
        {
            terrain.Trees.Add(new TreeInstance { Position = trees[i], HeightScale = 1 });
            // Each tree goes into both the terrain and its cluster under the same index, and that
            // index is what DepletedTrees reports.
            space.GetClusterAt(trees[i])!.AddTree(new ClusterTreeInstance(trees[i], 1, i));
        }
        var manager = _bed.Level.Manager.FindLevelLogic<TerrainTreeResourceSpawnManager>()!;
        manager.CheckNearestTree();
        var producer = manager.Producer!;
        Assert.Equal(new Vector2(5, 5), new Vector2(producer.Transform.Position.X, producer.Transform.Position.Z));
        Assert.False(producer.IsEmpty);
        // Emptying the stock stands for mining the first tree out. The next check must record tree
        // 0 as depleted before the same producer is refilled for the other tree.
        producer.ClearStock();

        _bed.MovePlayer(new Vector3(58, 1, 58));
        manager.CheckNearestTree();
        Assert.Equal(new Vector2(60, 60), new Vector2(producer.Transform.Position.X, producer.Transform.Position.Z));
        Assert.False(producer.IsEmpty);
        Assert.Equal([0], manager.DepletedTrees);

        // Back near tree 0 the shared producer must be empty again, though it was full at the tree
        // between.
        _bed.MovePlayer(new Vector3(4, 1, 4));
        manager.CheckNearestTree();
        Assert.True(producer.IsEmpty);
    }

    [Theory]
    [InlineData(300, 200)]
    [InlineData(200, 300)]
    [InlineData(800, 600)]
    public void The_walls_of_a_map_that_is_not_square_stop_a_ray_from_inside_in_every_direction(float width, float height)
    {
        var scene = new SceneData(JsonNode.Parse($$"""{ "SceneName": "Walls", "MapBounds": { "center_x": 0, "center_y": 0, "width": {{width}}, "height": {{height}} } }"""));
        var center = _bed.Level.Host.Engine.Objects.Find(MapBoundsCreator.CenterObjectName)!;
        // Counting down keeps the remaining indices valid if a child leaves the list at once. The
        // step after it lets the removal finish, so that no old wall can stop a ray.
        for (var i = center.Transform.ChildCount - 1; i >= 0; i--) center.Transform.GetChild(i).SceneObject.Destroy();
        _bed.Level.Host.Step();
        _bed.Level.Manager.FindLevelLogic<MapBoundsCreator>()!.CreateBounds(scene);
        _bed.Level.Host.Step();
        var physics = PhysicsWorld.Install(_bed.Level.Host.Engine);
        var origin = center.Transform.Position;
        var gaps = new List<string>();
        // The starts are the centre, a point near one corner and one near the opposite side. For a
        // width of 300, 0.45 puts the start 135 from the centre, 15 short of the wall.
        foreach (var from in new[] { Vector3.Zero, new Vector3(width * 0.45f, 0, height * 0.45f), new Vector3(-width * 0.45f, 0, -height * 0.2f) })
        {
            for (var degrees = 0; degrees < 360; degrees += 5)
            {
                var a = degrees * MathF.PI / 180f;
                // The slight upward tilt keeps rays off flat ground: 0.02 raises a ray by about 6
                // over 300 units.
                var direction = new Vector3(MathF.Cos(a), 0.02f, MathF.Sin(a));
                // The first collider met must be a solid wall, so a ray stopped by anything else
                // counts as a gap too.
                var hit = physics.Raycast(origin + from + Vector3.UnitY * 5f, Vector3.Normalize(direction), out var found, 5000f, LayerMask.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
                    && found.Collider!.SceneObject.Name == MapBoundsCreator.SolidWallName;
                if (!hit) gaps.Add($"{from} at {degrees} degrees");
            }
        }
        // Gaps are gathered over all 216 rays, so a failure names each open direction and not just
        // the first.
        Assert.True(gaps.Count == 0, "rays leave the map: " + string.Join(", ", gaps));
    }
}
