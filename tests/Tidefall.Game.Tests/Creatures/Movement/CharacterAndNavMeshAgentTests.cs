/*
 * Steps a creature's mover through a small physics world and watches its position, its arrival
 * reports and its movement states. The constructor lays the floor, bakes a navigation surface over
 * it and wires collider, agent and water sensor into the mover; tests then use Go to give a target
 * and Run to advance time. Without a navigation area the mover steers straight at its target, and
 * with one it can follow the agent's path. The event lists are filled by the mover's own
 * callbacks.
 */
using System.Numerics;
using Tidefall.Game.Creatures.Movement;
using Tidefall.Game.World.Water;
using Tidefall.Host.Navigation;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Platform;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Creatures.Movement;

/// <summary>A mover on a 20 m floor with a surface baked over it, stepped with the host's physics.</summary>
public sealed class CharacterAndNavMeshAgentTests : IDisposable
{
    private const float Dt = 1f / 60f;

    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly CharacterAndNavMeshAgent _mover;
    private readonly WaterSensor _sensor;
    private readonly List<bool> _reached = [];
    private readonly List<string> _states = [];

    public CharacterAndNavMeshAgentTests()
    {
        HostServices.Install(_host.Engine);
        Solid(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var data = NavigationSystem.Install(_host.Engine).AddData(new NavMeshData());
        // The floor's top lies at y = 0 and its edges at 10 m. A radius of 0 keeps the surface
        // from being shrunk away from those edges, which the test beside the edge depends on.
        data.UpdateData(new NavBuildSettings { AgentRadius = 0 }, [NavBuildSource.Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), NavAreas.Walkable)],
            new NavBounds(Vector3.Zero, new Vector3(24, 10, 24)));

        var body = new SceneObject(_host.Engine, "creature");
        var controller = body.AddComponent<CharacterController>();
        controller.Radius = 0.3f;
        controller.Height = 1f;
        controller.Center = new Vector3(0, 0.5f, 0);
        var agent = body.AddComponent<NavMeshAgent>();
        var sensorObject = new SceneObject(_host.Engine, "sensor");
        sensorObject.Transform.SetParent(body.Transform, false);
        _sensor = sensorObject.AddComponent<WaterSensor>();
        _mover = body.AddComponent<CharacterAndNavMeshAgent>();
        _mover.CharacterCollider = controller;
        _mover.NavigationAgent = agent;
        _mover.WaterSensor = _sensor;
        // Init comes after the collider, agent and sensor are assigned, so that it finds them in
        // place.
        _mover.Init();
        // The distance is squared: 6.25 stands for 2.5 m.
        _mover.ReachDistanceSqr = 6.25f;
        _mover.SetStopped(true);
        _mover.SetSpeed(2);
        // Subscribing after the stop and speed calls keeps the set-up out of the recorded lists.
        _mover.OnTargetReached += _reached.Add;
        _mover.OnMovingStateChanged += _states.Add;
        // A hair above the floor: a sweep that starts touching it would pass through.
        _mover.Warp(new Vector3(0, 0.05f, 0));
        // The colliders join the physics world on its first fixed step.
        _host.Step(2, Dt);
    }

    public void Dispose() => _host.Dispose();

    private void Solid(Vector3 center, Vector3 size)
    {
        var o = new SceneObject(_host.Engine, "solid");
        o.Transform.Position = center;
        o.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>
    /// Seconds become whole frames, so 0.5 gives 30, and the mover is ticked once with each host
    /// step.
    /// </summary>
    private void Run(float seconds) => _host.Step((int)MathF.Round(seconds / Dt), Dt, () => _mover.Tick(Dt));

    private void Go(Vector3 target)
    {
        _mover.SetStopped(false);
        _mover.SetTarget(target, false);
    }

    [Fact]
    public void A_target_two_metres_away_is_reached_on_the_first_replan()
    {
        Go(new Vector3(2, 0, 0));
        // Six frames of 1/60 s may leave the 0.1 s timer a rounding above zero; the seventh is the replan.
        Run(7 * Dt);

        // The event's flag is false for a real arrival and true for a mover that got stuck. Two
        // metres is already within the 2.5 m reach, so the first replan reports it.
        Assert.Equal([false], _reached);
        Assert.True(_mover.Stopped);
    }

    [Fact]
    public void Without_an_agent_a_wall_in_the_way_ends_in_a_stuck_report()
    {
        Solid(new Vector3(0, 1.5f, 3), new Vector3(10, 3, 1));
        // The new wall also needs fixed steps before it is part of the physics world; without them
        // the body could walk through.
        _host.Step(2, Dt);
        Go(new Vector3(0, 0, 10));

        Run(4);

        Assert.Equal([true], _reached);
        // The wall's near face is at z = 2.5 and the body's radius is 0.3, so it halts near 2.2.
        // That is still over 7 m from the target, so the report cannot be an arrival.
        Assert.InRange(_mover.Transform.Position.Z, 1.5f, 2.5f);
        Assert.False(_mover.AgentInUse);
    }

    /// <summary>
    /// The rows fit a rate of pi * speed / 5 held between pi / 5 and 2 pi: speed 5 gives pi, while
    /// 0.5 would give pi / 10 and is raised, and 20 would give 4 pi and is cut.
    /// </summary>
    [Theory]
    [InlineData(0.5f, MathF.PI / 5f)]
    [InlineData(5f, MathF.PI)]
    [InlineData(20f, 2f * MathF.PI)]
    public void The_turn_rate_follows_the_speed_within_its_bounds(float speed, float turnRate)
    {
        _mover.SetSpeed(speed);
        Assert.Equal(turnRate, _mover.TurnRate, 5);
    }

    [Fact]
    public void Out_of_water_the_body_falls_at_fall_speed_and_in_water_it_swims_without_falling()
    {
        // The mover is still stopped from the set-up, so this also shows that falling does not
        // depend on having a target.
        _mover.Warp(new Vector3(0, 10, 0));
        Run(0.5f);
        Assert.Equal(10f - 0.5f * CharacterAndNavMeshAgent.FallSpeed, _mover.Transform.Position.Y, 1);

        _sensor.SetWaterState(true);
        var y = _mover.Transform.Position.Y;
        Run(0.5f);
        Assert.Equal(y, _mover.Transform.Position.Y);

        _states.Clear();
        _mover.SetStopped(true);
        _mover.SetSpeed(1);
        _mover.SetStopped(false);
        _sensor.SetWaterState(false);
        _mover.SetSpeed(3);
        // The first two calls yield a single Stay between them. Starting in water then reports
        // Swim, leaving it reports Walk, and the new speed reports Walk again although the name
        // has not changed.
        Assert.Equal([MovingStates.Stay, MovingStates.Swim, MovingStates.Walk, MovingStates.Walk], _states);
    }

    [Theory]
    [InlineData(0.05f, false)]
    [InlineData(0.01f, true)]
    public void The_agent_comes_in_only_for_a_body_standing_over_the_surface(float beside, bool inUse)
    {
        // The sample starts 20 m outside the floor, so the nearest point it finds lies on the
        // edge. The body is then set down just beyond it: 1 cm still counts as standing on the
        // surface, 5 cm does not.
        Assert.True(CharacterAndNavMeshAgent.SamplePosition(new Vector3(30, 0, 0), out var edge, 30, NavAreas.AllAreas));
        _mover.Warp(new Vector3(edge.X + beside, 0, 0));
        _mover.SetNavArea(new Everywhere(), "Walkable");

        _mover.SetTarget(new Vector3(0, 0, 0), false);

        Assert.Equal(inUse, _mover.AgentInUse);
    }

    [Fact]
    public void A_target_straight_overhead_gives_no_direction_and_no_NaN()
    {
        Assert.Equal(Vector3.Zero, Steering.Direction(Vector3.Zero));
        // Multiplying by 0 ignores which direction comes back but still catches a bad one, since
        // NaN or infinity times 0 is NaN and would not equal zero.
        Assert.Equal(Vector3.Zero, Steering.RotateTowards(Vector3.UnitZ, Vector3.Zero, 1, 0.5f) * 0);
        _mover.ReachDistanceSqr = 0.01f;
        Go(new Vector3(0, 5, 0));

        Run(0.5f);

        var p = _mover.Transform.Position;
        var r = _mover.Transform.Rotation;
        // One NaN or infinite component makes the whole sum non-finite, so a single check covers
        // position and rotation.
        Assert.True(float.IsFinite(p.X + p.Y + p.Z + r.X + r.Y + r.Z + r.W), $"{p} {r}");
        Assert.Equal(0f, p.X, 3);
    }

    [Fact]
    public void On_the_surface_the_mover_follows_the_agents_path_around_a_wall()
    {
        Solid(new Vector3(0, 1.5f, 3), new Vector3(6, 3, 1));
        _host.Step(2, Dt);
        var data = NavigationSystem.Install(_host.Engine).Data[0];
        // The wall is needed twice, as a collider that stops the body and as a source that the
        // path goes around. The bake radius now matches the controller's 0.3 m, so the path leaves
        // room for the body at the corners.
        data.UpdateData(new NavBuildSettings { AgentRadius = 0.3f }, [NavBuildSource.Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20), NavAreas.Walkable),
            NavBuildSource.Box(new Vector3(0, 1.5f, 3), new Vector3(6, 3, 1), NavAreas.Walkable)], new NavBounds(Vector3.Zero, new Vector3(24, 10, 24)));
        _mover.SetNavArea(new Everywhere(), "Walkable");
        Go(new Vector3(0, 0, 8));

        Run(12);

        Assert.Equal([false], _reached);
        Assert.True(Vector3.Distance(_mover.Transform.Position with { Y = 0 }, new Vector3(0, 0, 8)) <= 2.5f);
    }

    /// <summary>
    /// Offers bounds far larger than the floor, so the area never rules out a position and only the
    /// surface itself decides.
    /// </summary>
    private sealed class Everywhere : INavBoundsProvider
    {
        public NavBounds GetBounds() => new(Vector3.Zero, new Vector3(1000, 1000, 1000));
    }
}
