/*
 * Checks which trigger and collision events reach a component and how often. A FakeListener placed
 * on the same object as a collider logs each event with the name of the other side. The tests then
 * run fixed steps and compare the whole log in order, so a repeated, missing or misplaced event
 * fails them. Fixed steps follow each change of place or state, to give the world time to report
 * it before the next one.
 */
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Host.Tests.Physics;

public sealed class ContactTests
{
    private sealed class FakeListener : Component, ITriggerEnterHandler, ITriggerExitHandler, ICollisionEnterHandler
    {
        public readonly List<string> Events = [];
        public CollisionInfo LastCollision;

        public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

        public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);

        public void OnCollisionEnter(CollisionInfo collision)
        {
            Events.Add("hit " + collision.Collider.Name);
            // A later hit overwrites this, so it is only meaningful together with a log that shows
            // a single hit.
            LastCollision = collision;
        }
    }

    [Fact]
    public void WalkingThroughATrigger_EntersAndExitsOnce()
    {
        using var f = new PhysicsFixture();
        var zone = f.Add<BoxCollider>("zone", new Vector3(5, 1, 0), b => { b.Size = new Vector3(2, 2, 4); b.IsTrigger = true; });
        var zoneLog = zone.SceneObject.AddComponent<FakeListener>();
        var walker = f.Add<CharacterController>("walker", new Vector3(0, 1, 0), c => { c.Radius = 0.4f; c.Height = 1.8f; });
        var walkerLog = walker.SceneObject.AddComponent<FakeListener>();

        // The walker covers 10 m in moves of 0.1 m. The zone reaches from x = 4 to 6, so with its
        // radius of 0.4 the walker overlaps it from about 3.6 to 6.4, over many steps, and yet
        // only one enter and one exit may be logged.
        for (var i = 0; i < 100; i++)
        {
            walker.Move(new Vector3(0.1f, 0, 0));
            f.Steps(1);
        }

        Assert.Equal(["enter walker", "exit walker"], zoneLog.Events);
        Assert.Equal(["enter zone", "exit zone"], walkerLog.Events);
        // The trigger never blocked the walk.
        Assert.Equal(10f, walker.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void DisablingInsideATrigger_ReportsTheExit()
    {
        using var f = new PhysicsFixture();
        var zone = f.Add<SphereCollider>("zone", Vector3.Zero, s => { s.Radius = 3; s.IsTrigger = true; });
        var log = zone.SceneObject.AddComponent<FakeListener>();
        var crate = f.Dynamic<BoxCollider>("crate", Vector3.Zero);
        // Without gravity the crate stays at the zone's center, so the overlap can end only
        // through the switch-off and the destruction below.
        crate.UseGravity = false;
        f.Steps(2);
        crate.SceneObject.SetActive(false);
        f.Steps(2);
        crate.SceneObject.SetActive(true);
        f.Steps(2);
        crate.SceneObject.Destroy();
        f.Steps(2);

        Assert.Equal(["enter crate", "exit crate", "enter crate", "exit crate"], log.Events);
    }

    [Fact]
    public void FallingBody_ReportsOneCollisionEnterWithPointAndNormal()
    {
        using var f = new PhysicsFixture();
        var floor = f.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var floorLog = floor.SceneObject.AddComponent<FakeListener>();
        var ball = f.Dynamic<SphereCollider>("ball", new Vector3(0, 3, 0), s => s.Radius = 0.5f);
        var ballLog = ball.SceneObject.AddComponent<FakeListener>();

        f.Steps(150);

        Assert.Equal(["hit floor"], ballLog.Events);
        Assert.Equal(["hit ball"], floorLog.Events);
        // The floor's top is at y = 0, where the contact point must lie. Each listener gets the
        // normal that points towards its own body: up for the ball, down for the floor.
        Assert.Equal(0f, ballLog.LastCollision.Point.Y, 0.1f);
        Assert.True(ballLog.LastCollision.Normal.Y > 0.9f, "the ball is told the floor pushes it up");
        Assert.True(floorLog.LastCollision.Normal.Y < -0.9f);
        // Falling 2.5 m, from a center at 3 to one at 0.5, gives about 7 m/s under normal gravity.
        // The value must therefore be the speed before the impact, not the one left after it.
        Assert.True(ballLog.LastCollision.RelativeVelocity.Y < -5f);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void IgnoredLayers_PassThroughEachOther()
    {
        using var f = new PhysicsFixture();
        f.World.IgnoreLayerCollision(8, 9);
        var floor = f.Add<BoxCollider>("floor", new Vector3(0, -0.5f, 0), b => b.Size = new Vector3(20, 1, 20), layer: 9);
        var ball = f.Dynamic<SphereCollider>("ball", new Vector3(0, 3, 0));
        // The layer is changed after the collider and body exist, so the filter has to follow a
        // later change of layer.
        ball.SceneObject.Layer = 8;
        f.Steps(60);
        // In 60 steps, 1.2 s, a free fall covers about 7 m. A floor that still collided would hold
        // the ball above y = 0.
        Assert.True(ball.Transform.Position.Y < -2f);
        Assert.True(f.World.GetIgnoreLayerCollision(9, 8));
        Assert.NotNull(floor);
    }

    [Fact]
    public void SeaSizedStaticTrigger_HearsWhatMovesAndNeverTheGroundOrStaticProps()
    {
        using var f = new PhysicsFixture();
        // The ground lies between -7 and -3 and the rocks are centered at -3, all inside the sea,
        // which spans y = -40 to 0. None of them may appear in the log.
        f.Terrain(65, (x, z) => -5f + 2f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f));
        // The fixed seed gives the same rocks on each run.
        var random = new Random(3);
        for (var i = 0; i < 200; i++)
        {
            f.Box("rock", new Vector3(random.NextSingle() * 400 - 200, -3, random.NextSingle() * 400 - 200), Vector3.One);
        }
        var sea = f.Add<BoxCollider>("sea", new Vector3(0, -20, 0), b => { b.Size = new Vector3(2000, 40, 2000); b.IsTrigger = true; });
        var log = sea.SceneObject.AddComponent<FakeListener>();
        // Only static colliders exist so far. Anything reported for them would stand ahead of
        // "enter walker" in the final log.
        f.Steps(2);

        var walker = f.Add<CharacterController>("walker", new Vector3(10, -1, 0), c => { c.Radius = 0.4f; c.Height = 1.8f; });
        f.Steps(2);
        var crate = f.Dynamic<BoxCollider>("crate", new Vector3(-10, -1, 0));
        crate.UseGravity = false;
        f.Steps(2);
        // A trigger carried by a kinematic body: the pair of two triggers is heard on both sides.
        var probe = f.Dynamic<SphereCollider>("probe", new Vector3(0, -1, 30), s => s.IsTrigger = true);
        probe.IsKinematic = true;
        var probeLog = probe.SceneObject.AddComponent<FakeListener>();
        f.Steps(2);
        // Lifts the walker from -1 to 59, clear of the surface at y = 0. Walker, crate and probe
        // each leave in a different way: by a move, by deactivation and by setting the transform.
        walker.Move(new Vector3(0, 60, 0));
        f.Steps(2);
        crate.SceneObject.SetActive(false);
        f.Steps(2);
        probe.Transform.Position = new Vector3(0, 50, 30);
        f.Steps(2);

        Assert.Equal(["enter walker", "enter crate", "enter probe", "exit walker", "exit crate", "exit probe"], log.Events);
        Assert.Equal(["enter sea", "exit sea"], probeLog.Events);
    }
}
