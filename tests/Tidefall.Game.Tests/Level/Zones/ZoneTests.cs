/*
 * Tests two kinds of zone. Triggered zones get their enter and exit calls directly, without
 * physics, and report to an owner given by Initialize; the tests watch that owner. Point zones
 * draw random positions from a triangle, a mesh or a box, and are checked against a flat terrain
 * whose height differs from the zone's own, so the source of Y can be told apart.
 */
using System.Numerics;
using Tidefall.Game.Level.Zones;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Meshes;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Level.Zones;

public sealed class ZoneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    private sealed class SoundOwner : ILocalSoundZoneOwner
    {
        public bool IsInLocalZone { get; set; }
    }

    private sealed class SpawnZone : IExplorableSpawnZone
    {
        /// <summary>
        /// Counts the calls, not the state, so marking an already explored zone a second time would
        /// be noticed.
        /// </summary>
        public int Marked;

        public bool Explored;

        public bool IsExplored() => Explored;

        public void SetExplored(bool explored)
        {
            Explored = explored;
            Marked++;
        }
    }

    /// <summary>
    /// The tag is what the zones filter on; the collider's shape and position play no part, because
    /// the tests call the trigger methods themselves.
    /// </summary>
    private Collider Collider(string tag) => new SceneObject(_host.Engine, tag) { Tag = tag }.AddComponent<BoxCollider>();

    private T Zone<T>() where T : TriggeredZone, new() => new SceneObject(_host.Engine, "Zone").AddComponent<T>();

    [Fact]
    public void A_local_sound_zone_holds_one_stay_and_the_first_matching_exit_ends_it()
    {
        var owner = new SoundOwner();
        var zone = Zone<LocalSoundZone>();
        var (first, second, other) = (Collider("Player"), Collider("Player"), Collider("Animal"));
        // No owner is known yet, so this enter must pass without an error and without effect.
        zone.OnTriggerEnter(first);
        Assert.False(owner.IsInLocalZone);
        zone.Initialize(owner);
        zone.OnTriggerEnter(other);
        Assert.False(zone.IsTargetInside);
        zone.OnTriggerEnter(first);
        // A zone keeps a single stay, not a count of colliders, so the second player adds nothing
        // and the first exit ends the stay while the second is still inside.
        zone.OnTriggerEnter(second);
        Assert.True(owner.IsInLocalZone);
        zone.OnTriggerExit(first);
        Assert.False(owner.IsInLocalZone);
        Assert.False(zone.IsTargetInside);
        // An exit without a running stay must do no harm: the next enter has to start a new one.
        zone.OnTriggerExit(second);
        zone.OnTriggerEnter(second);
        Assert.True(owner.IsInLocalZone);
    }

    [Fact]
    public void A_collider_inside_before_initialisation_raises_no_enter_until_it_comes_back()
    {
        var owner = new SoundOwner();
        var zone = Zone<LocalSoundZone>();
        var player = Collider("Player");
        zone.OnTriggerEnter(player);
        zone.Initialize(owner);
        // The exit belongs to an enter that the owner was never told about, so the owner's flag
        // stays false until the player enters again.
        zone.OnTriggerExit(player);
        Assert.False(owner.IsInLocalZone);
        zone.OnTriggerEnter(player);
        Assert.True(owner.IsInLocalZone);
    }

    [Fact]
    public void An_explore_zone_marks_its_spawn_zone_once_and_a_wrong_owner_is_a_cast_failure()
    {
        var spawn = new SpawnZone();
        var zone = Zone<ExploreAnimalsZone>();
        zone.Initialize(spawn);
        var player = Collider("Player");
        zone.OnTriggerEnter(player);
        zone.OnTriggerExit(player);
        zone.OnTriggerEnter(player);
        // Two enters, one mark: the second visit finds the zone explored and leaves it alone.
        Assert.Equal((true, 1), (spawn.Explored, spawn.Marked));
        // Initialize takes a general owner and casts it, so a mismatch shows up at set-up and not
        // at the first enter.
        Assert.Throws<InvalidCastException>(() => Zone<ExploreAnimalsZone>().Initialize(new SoundOwner()));
        Assert.Throws<InvalidCastException>(() => Zone<LocalSoundZone>().Initialize(spawn));
    }

    [Fact]
    public void A_triangle_point_follows_the_three_draws_and_stays_inside()
    {
        var t = new Triangle(Vector3.Zero, new Vector3(4, 0, 0), new Vector3(0, 0, 4));
        // Seeding twice with the same number replays the same draws, so the test can work out the
        // expected point by hand. This fixes both the number and the order of draws inside
        // GetRandomPoint.
        GameRandom.Seed(7);
        var (r1, r2, r3) = (GameRandom.Range(0f, 1f), GameRandom.Range(0f, 1f), GameRandom.Range(0f, 1f));
        GameRandom.Seed(7);
        var p = t.GetRandomPoint();
        // The first two draws pick a point on each edge from the origin, and the third picks a
        // place between them. X + Z is then 4 * (r1 * (1 - r3) + r2 * r3), which cannot exceed 4
        // apart from rounding.
        var p1 = new Vector3(4 * r1, 0, 0);
        var p2 = new Vector3(0, 0, 4 * r2);
        Assert.Equal(p1 + (p2 - p1) * r3, p);
        for (var i = 0; i < 200; i++)
        {
            var q = t.GetRandomPoint();
            Assert.True(q.X >= 0 && q.Z >= 0 && q.X + q.Z <= 4.0001f, $"{q} outside");
        }
    }

    [Fact]
    public void Mesh_zones_take_the_centre_hide_the_marker_and_put_points_on_the_terrain()
    {
        var terrain = new SceneObject(_host.Engine, "Terrain").AddComponent<Terrain>();
        terrain.Heightfield = new Heightfield(3, new Vector3(-100, 0, -100), new Vector2(200, 200));
        // With every sample at 7 the terrain is flat, so the expected height does not depend on
        // where the random point falls.
        for (var i = 0; i < 3; i++) for (var j = 0; j < 3; j++) terrain.Heightfield.SetHeight(i, j, 7);
        var obj = new SceneObject(_host.Engine, "Area");
        // The offset of 50 separates world coordinates from mesh coordinates in the assertions
        // below.
        obj.Transform.Position = new Vector3(50, 0, 0);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = new Mesh([Vector3.Zero, new Vector3(10, 0, 0), new Vector3(0, 0, 10)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [0, 1, 2]);
        var zone = obj.AddComponent<TriangulateZoneApi>();
        zone.ComputeCenter();
        // The middle of the mesh's bounds, (5, 0, 5), moved by the object's position; the average
        // of the three corners would give about 53.3 for X.
        Assert.Equal(new Vector3(55, 0, 5), zone.Center);
        Assert.False(renderer.Enabled);
        // The mesh's own coordinates: the object's position is not applied.
        var p = zone.GetRandomPoint();
        Assert.True(p.X is >= 0 and <= 10 && p.Z is >= 0 and <= 10, $"{p}");
        Assert.Equal(7, p.Y, 3);
        // Without a mesh the result is plain zero, and the terrain height is not applied either.
        var bare = new SceneObject(_host.Engine, "Bare").AddComponent<TriangulateZoneApi>();
        Assert.Equal(Vector3.Zero, bare.GetRandomPoint());
        var nav = new SceneObject(_host.Engine, "Nav").AddComponent<NavigationZoneApi>();
        // The raw mesh point falls back to zero, but GetRandomPoint still lifts it onto the
        // terrain, hence 7.
        Assert.Equal(Vector3.Zero, nav.GetRandomMeshPoint());
        Assert.Equal(7, nav.GetRandomPoint().Y, 3);
    }

    [Fact]
    public void Box_zones_draw_within_their_half_extents_on_the_terrain_or_at_their_own_height()
    {
        var terrain = new SceneObject(_host.Engine, "Terrain").AddComponent<Terrain>();
        terrain.Heightfield = new Heightfield(3, new Vector3(-100, 0, -100), new Vector2(200, 200));
        for (var i = 0; i < 3; i++) for (var j = 0; j < 3; j++) terrain.Heightfield.SetHeight(i, j, 3);
        var obj = new SceneObject(_host.Engine, "Box");
        // Height 20 differs from the terrain's 3, which shows which of the two zones ignores the
        // ground.
        obj.Transform.Position = new Vector3(10, 20, -10);
        var onTerrain = obj.AddComponent<TerrainLevelZone>();
        var volume = obj.AddComponent<VolumeZone>();
        // The default half extents are one on each axis, so X lies in 10 ± 1 and Z in -10 ± 1.
        Assert.Equal(Vector3.One, onTerrain.GetBounds());
        for (var i = 0; i < 50; i++)
        {
            var a = onTerrain.GetRandomPoint();
            var b = volume.GetRandomPoint();
            Assert.True(a.X is >= 9 and <= 11 && a.Z is >= -11 and <= -9, $"{a}");
            Assert.Equal(3, a.Y, 3);
            Assert.True(b.X is >= 9 and <= 11 && b.Z is >= -11 and <= -9, $"{b}");
            Assert.Equal(20, b.Y);
        }
    }
}
