/*
 * Bakes small box worlds and checks path finding, sampling, raycasts, carving obstacles,
 * overlapping bakes, source collection and agent movement on them. Most tests call Bake, which
 * starts a host, installs the navigation system and bakes a 40 m ground plus the given boxes, and
 * then query through Path or the system itself. The tests for overlapping bakes and for source
 * collection set up their own host. Expected distances often include 0.5 m by which walkable
 * ground is held back from walls.
 */
using System.Numerics;
using Tidefall.Host.Landscape;
using Tidefall.Host.Navigation;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Navigation;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests don't run beside
/// others in the same collection.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class NavigationTests
{
    /// <summary>
    /// The ground's top face lies at y = 0, the height that paths and samples are expected to have.
    /// </summary>
    private static readonly NavBounds Box40 = new(new Vector3(0, 5, 0), new Vector3(40, 20, 40));
    private static readonly NavBuildSource Ground = NavBuildSource.Box(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do through a using
    /// variable. The bake has finished when this returns, so queries can follow at once.
    /// </summary>
    private static (HeadlessHost Host, NavigationSystem Nav, NavMeshData Data) Bake(params NavBuildSource[] extra)
    {
        var host = HeadlessHost.Create();
        var nav = NavigationSystem.Install(host.Engine);
        var data = nav.AddData(new NavMeshData());
        data.UpdateData(nav.GetSettingsByIndex(0), [Ground, .. extra], Box40);
        return (host, nav, data);
    }

    /// <summary>
    /// Drops the result of CalculatePath, since its callers judge the path by its status and
    /// corners.
    /// </summary>
    private static NavMeshPath Path(NavigationSystem nav, Vector3 from, Vector3 to)
    {
        var path = new NavMeshPath();
        nav.CalculatePath(from, to, NavAreas.AllAreas, path);
        return path;
    }

    [Fact]
    public void A_path_goes_around_a_wall_and_its_corners_never_cross_it()
    {
        // A wall across x = 0 from z = -10 to z = 10, 3 m high.
        var (host, nav, _) = Bake(NavBuildSource.Box(new Vector3(0, 1.5f, 0), new Vector3(1, 3, 20)));
        using var _h = host;
        var path = Path(nav, new Vector3(-5, 0, 0), new Vector3(5, 0, 0));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(new Vector3(5, 0, 0), path.Corners[^1]);
        // The straight line is 10 m. Going round a wall end at z = 10 takes at least 2 * sqrt(5² +
        // 10²), about 22.4 m.
        Assert.True(path.Length > 20f, $"path of {path.Length} m cannot pass the wall");
        for (var i = 1; i < path.Corners.Length; i++)
        {
            var a = path.Corners[i - 1];
            var b = path.Corners[i];
            // Only legs that change side of x = 0 can cross the wall, and these have different X
            // values, so the division below never meets a zero.
            if (MathF.Sign(a.X) == MathF.Sign(b.X) || a.X == b.X) continue;
            // Finds the leg's z where x is 0: from (-1, 11) to (1, 12) in x and z it gives 11 + 1
            // * 1 / 2 = 11.5.
            var zAtWall = a.Z + (b.Z - a.Z) * (0 - a.X) / (b.X - a.X);
            Assert.True(MathF.Abs(zAtWall) > 10.5f, $"leg {a} -> {b} crosses the wall at z {zAtWall}");
        }
        Assert.True(nav.Raycast(new Vector3(-5, 0, 0), new Vector3(5, 0, 0), out var hit, NavAreas.AllAreas));
        // Raycast returns true when something blocks it. The wall's face is at x = -0.5 and
        // walkable ground ends about 0.5 m before it, so the hit lies near -1.
        Assert.InRange(hit.Position.X, -1.5f, -0.5f);
        // At z = 12 the ray passes 2 m beyond the wall's end, so nothing stops it.
        Assert.False(nav.Raycast(new Vector3(-5, 0, 12), new Vector3(5, 0, 12), out _, NavAreas.AllAreas));
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(60f, false)]
    public void A_ramp_leads_up_to_a_platform_unless_it_is_too_steep(float degrees, bool reachable)
    {
        // A platform 2 m up at x 8..14, and a ramp from the ground to its edge at x = 8.
        var rise = 2f;
        // At 20 degrees the run is about 5.5 m and the sloping length about 5.85 m; at 60 degrees
        // they are about 1.15 m and 2.3 m.
        var run = rise / MathF.Tan(degrees * MathF.PI / 180f);
        var slope = MathF.Sqrt(run * run + rise * rise);
        // With row vectors the left matrix applies first, so the ramp is tilted about its own
        // centre and then moved to the midpoint between the ground at x = 8 - run and the
        // platform's edge.
        var ramp = Matrix4x4.CreateRotationZ(degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(8 - run / 2, rise / 2, 0);
        // The ramp is lowered by half its 0.1 m thickness, which brings its top face, not its
        // middle, close to the line from ground to edge.
        var (host, nav, _) = Bake(
            NavBuildSource.Box(new Vector3(11, 1, 0), new Vector3(6, 2, 6)),
            NavBuildSource.Box(ramp * Matrix4x4.CreateTranslation(0, -0.05f, 0), new Vector3(slope, 0.1f, 3), NavAreas.RuntimeBake));
        using var _h = host;

        var path = Path(nav, new Vector3(0, 0, 0), new Vector3(12, 2, 0));
        // A ramp that is too steep still yields a path, but a partial one that ends on the ground
        // below the platform.
        Assert.Equal(reachable ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial, path.Status);
        if (reachable) Assert.Equal(2f, path.Corners[^1].Y, 1);
        else Assert.True(path.Corners[^1].Y < 0.5f);
    }

    [Fact]
    public void Sampling_finds_the_surface_within_the_radius_and_drops_points_straight_down_onto_it()
    {
        var (host, nav, _) = Bake(NavBuildSource.Box(new Vector3(0, 1.5f, 0), new Vector3(4, 3, 4)));
        using var _h = host;

        Assert.True(nav.SamplePosition(new Vector3(6.1f, 1.2f, 3.3f), out var above, 2f, NavAreas.AllAreas));
        // X and Z come back exactly as given, so a point above walkable ground is dropped straight
        // down and not moved to a cell's centre.
        Assert.Equal(new Vector3(6.1f, 0f, 3.3f), above.Position);
        Assert.Equal(NavAreas.RuntimeBake, above.Area);

        // Inside the block the nearest walkable ground is beyond its eroded edge: 2 m + 0.5 m away.
        Assert.False(nav.SamplePosition(new Vector3(0, 0, 0), out var miss, 2f, NavAreas.AllAreas));
        Assert.False(miss.Hit);
        Assert.True(nav.SamplePosition(new Vector3(0, 0, 0), out var near, 3f, NavAreas.AllAreas));
        Assert.Equal(2.5f, near.Distance, 1);
        // Bake's boxes name no area and come out as RuntimeBake, so a mask with only the Walkable
        // bit finds nothing here.
        Assert.False(nav.SamplePosition(new Vector3(6, 0, 3), out _, 2f, 1 << NavAreas.Walkable));
    }

    [Fact]
    public void A_target_inside_a_closed_pen_gives_a_partial_path_and_an_off_surface_start_none()
    {
        // Each wall is 9 m long and 1 m thick, so the four overlap at the corners and leave no
        // gap: the long sides span x 5.5 to 14.5 and the short ones z -4.5 to 4.5.
        var walls = new[]
        {
            NavBuildSource.Box(new Vector3(10, 1.5f, 4), new Vector3(9, 3, 1)),
            NavBuildSource.Box(new Vector3(10, 1.5f, -4), new Vector3(9, 3, 1)),
            NavBuildSource.Box(new Vector3(6, 1.5f, 0), new Vector3(1, 3, 9)),
            NavBuildSource.Box(new Vector3(14, 1.5f, 0), new Vector3(1, 3, 9)),
        };
        var (host, nav, _) = Bake(walls);
        using var _h = host;

        var path = Path(nav, new Vector3(-10, 0, 0), new Vector3(10, 0, 0));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        // The path stops at the reachable ground nearest the target, before the pen's outer face
        // at x = 5.5.
        Assert.InRange(path.Corners[^1].X, 3f, 6f);

        var none = new NavMeshPath();
        // The start is 50 m above the ground, too far to be placed on it, so the call returns
        // false and leaves no corners.
        Assert.False(nav.CalculatePath(new Vector3(0, 50, 0), new Vector3(10, 0, 0), NavAreas.AllAreas, none));
        Assert.Equal(NavMeshPathStatus.PathInvalid, none.Status);
        Assert.Empty(none.Corners);
    }

    [Fact]
    public void A_carving_door_blocks_its_gap_while_enabled()
    {
        // A wall across the box with a 3 m gap at z = 0; the door fills the gap.
        var (host, nav, _) = Bake(
            NavBuildSource.Box(new Vector3(0, 1.5f, 11.5f), new Vector3(1, 3, 17)),
            NavBuildSource.Box(new Vector3(0, 1.5f, -11.5f), new Vector3(1, 3, 17)));
        using var _h = host;
        // The walls cover z from 3 to 20 on both sides, so the opening runs from -3 to 3 and the
        // straight route passes through it.
        var from = new Vector3(-5, 0, 0);
        var to = new Vector3(5, 0, 0);
        Assert.Equal(NavMeshPathStatus.PathComplete, Path(nav, from, to).Status);

        var door = new SceneObject(host.Engine, "SlidingDoor");
        door.Transform.Position = new Vector3(0, 1.5f, 0);
        // The size is set before the obstacle is attached. At 6 m along Z it spans the whole
        // opening, and the next path query already sees it without a frame being run.
        door.AddComponent(new NavMeshObstacle { Size = new Vector3(0.5f, 3, 6) });
        Assert.Equal(NavMeshPathStatus.PathPartial, Path(nav, from, to).Status);

        // Switching the door off and on takes effect at once, whereas a move is picked up only by
        // the step further down.
        door.SetActive(false);
        Assert.Equal(NavMeshPathStatus.PathComplete, Path(nav, from, to).Status);

        // Sliding the door aside (moving the obstacle) opens the gap on the next frame.
        door.SetActive(true);
        Assert.Equal(NavMeshPathStatus.PathPartial, Path(nav, from, to).Status);
        // Centred at z = 6, the door covers 3 to 9 and lies wholly within the line of one wall.
        door.Transform.Position = new Vector3(0, 1.5f, 6);
        host.Step();
        Assert.Equal(NavMeshPathStatus.PathComplete, Path(nav, from, to).Status);
    }

    [Fact]
    public void An_older_bake_finishing_last_never_replaces_a_newer_one()
    {
        using var host = HeadlessHost.Create();
        var nav = NavigationSystem.Install(host.Engine);
        var data = nav.AddData(new NavMeshData());
        var settings = nav.GetSettingsByIndex(1);
        Assert.Equal(-1, settings.AgentTypeId);

        // The two boxes don't overlap, so the bounds and a single sample show which bake is in
        // place.
        var oldBox = new NavBounds(new Vector3(-25, 0, 0), new Vector3(20, 10, 20));
        var newBox = new NavBounds(new Vector3(25, 0, 0), new Vector3(20, 10, 20));
        // Operations are numbered in the order they are requested, so this one has the lower
        // generation whichever worker finishes first.
        var older = data.UpdateDataAsync(settings, [NavBuildSource.Box(new Vector3(-25, -0.5f, 0), new Vector3(20, 1, 20))], oldBox, host.Engine.Dispatcher);
        var newer = data.UpdateDataAsync(settings, [NavBuildSource.Box(new Vector3(25, -0.5f, 0), new Vector3(20, 1, 20))], newBox, host.Engine.Dispatcher);
        // The workers run in real time; frames only carry their results over.
#pragma warning disable RS0030 // until the workers can be stepped by the test
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Each step lets the dispatcher deliver finished results, and the short sleep gives the
        // workers time. The deadline turns a bake that never ends into a failed assertion instead
        // of a hang.
        while (!(older.IsDone && newer.IsDone) && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(1);
        }
#pragma warning restore RS0030
        Assert.True(older.IsDone && newer.IsDone);
        // Holds for either finishing order: an older result that comes first is replaced, and one
        // that comes last is dropped. Which order occurs here is left to chance, so the dropped
        // case is forced below.
        Assert.True(newer.Installed);
        Assert.Equal(newBox, data.Bounds);
        Assert.Equal(newer.Generation, data.InstalledGeneration);

        // The same two results handed over in the other order: the late old one is dropped.
        var grid = NavMeshBuilder.Build(settings, [NavBuildSource.Box(new Vector3(-25, -0.5f, 0), new Vector3(20, 1, 20))], oldBox);
        // Carries the older generation, lower than the installed one, so Complete must mark it
        // done without installing its grid or bounds.
        var stale = new NavMeshBakeOperation(older.Generation);
        data.Complete(stale, grid, oldBox);
        Assert.True(stale.IsDone);
        Assert.False(stale.Installed);
        Assert.Equal(newBox, data.Bounds);
        Assert.True(nav.SamplePosition(new Vector3(25, 0, 0), out _, 1f, NavAreas.AllAreas));
    }

    [Fact]
    public void Sources_come_from_terrain_and_providers_without_triggers_agents_or_carving_objects()
    {
        using var host = HeadlessHost.Create();
        var nav = NavigationSystem.Install(host.Engine);
        // 33 samples over 32 m give cells of 1 m, centred on the world origin.
        var field = new Heightfield(33, new Vector3(-16, 0, -16), new Vector2(32, 32));
        new SceneObject(host.Engine, "Terrain").AddComponent(new Terrain { Heightfield = field });
        var agentObject = new SceneObject(host.Engine, "Dog");
        agentObject.AddComponent<NavMeshAgent>();
        var doorObject = new SceneObject(host.Engine, "Door");
        doorObject.AddComponent<NavMeshObstacle>();
        var roof = new SceneObject(host.Engine, "Roof");
        // Of these four sources the first two belong to objects with an agent or an obstacle and
        // the third is a trigger, so only the roof should remain.
        nav.AddSourceProvider(new FixedProvider(
            NavBuildSource.Box(Matrix4x4.Identity, Vector3.One, 3, agentObject),
            NavBuildSource.Box(Matrix4x4.Identity, Vector3.One, 3, doorObject),
            new NavBuildSource { Shape = NavSourceShape.Box, IsTrigger = true },
            NavBuildSource.Box(Matrix4x4.Identity, Vector3.One, 3, roof)));

        var sources = new List<NavBuildSource>();
        // The markup replaces the area 3 that the provider gave the roof with Jump.
        nav.CollectSources(new NavBounds(Vector3.Zero, new Vector3(150, 150, 150)), -1, NavAreas.RuntimeBake,
            [new NavBuildMarkup(roof.Transform, OverrideArea: true, Area: NavAreas.Jump, IgnoreFromBuild: false)], sources);

        Assert.Equal(2, sources.Count);
        Assert.Equal(NavSourceShape.Heightfield, sources[0].Shape);
        // The source must carry a different Heightfield instance, so a bake doesn't share the
        // object the terrain still holds.
        Assert.NotSame(field, sources[0].Heightfield);
        Assert.Equal(NavAreas.Jump, sources[1].Area);
    }

    [Fact]
    public void An_agent_steers_along_its_path_and_stops_within_its_stopping_distance()
    {
        var (host, nav, _) = Bake(NavBuildSource.Box(new Vector3(0, 1.5f, 0), new Vector3(1, 3, 20)));
        using var _h = host;
        var obj = new SceneObject(host.Engine, "Walker");
        obj.Transform.Position = new Vector3(-5, 0.3f, 0);
        // The agent starts 0.3 m above the ground and is put onto it while being attached, so Y is
        // 0 before any frame runs.
        var agent = (NavMeshAgent)obj.AddComponent(new NavMeshAgent { Speed = 5f, StoppingDistance = 0.5f });
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(0f, obj.Transform.Position.Y);
        Assert.True(agent.SetDestination(new Vector3(5, 0, 0)));
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);

        // Both conditions are needed: velocity can be zero before the walk begins, and the
        // remaining distance falls to 0.5 while the agent may still be moving.
        Assert.True(host.StepUntil(() => agent.Velocity == Vector3.Zero && agent.RemainingDistance <= 0.5f, 1200));
        // Allows 0.1 m beyond the stopping distance of 0.5.
        Assert.InRange(Vector3.Distance(obj.Transform.Position, new Vector3(5, 0, 0)), 0f, 0.6f);
        Assert.Equal(Vector3.Zero, agent.DesiredVelocity);

        Assert.True(agent.Warp(new Vector3(-15, 1.5f, -15)));
        // Warp also drops the given point onto the ground, here from 1.5 m to 0, and the old path
        // is discarded.
        Assert.Equal(new Vector3(-15, 0, -15), obj.Transform.Position);
        Assert.False(agent.HasPath);
    }

    /// <summary>
    /// Ignores the bounds, mask and area it is given, so any source missing from the result was
    /// filtered out by the navigation system itself.
    /// </summary>
    private sealed class FixedProvider(params NavBuildSource[] sources) : INavSourceProvider
    {
        public void CollectSources(NavBounds bounds, int layerMask, int defaultArea, List<NavBuildSource> results) => results.AddRange(sources);
    }
}
