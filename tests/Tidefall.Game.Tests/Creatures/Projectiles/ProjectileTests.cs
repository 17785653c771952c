/*
 * Fires arrows and rockets through the physics world and checks their flight, their first contact
 * and what is left afterwards. Each test places its colliders, takes a projectile from its prefab,
 * launches it and steps the host at 0.02 s. A projectile acts on its first contact alone, which
 * two tests prove by reporting another contact by hand. The physics world is installed in the
 * constructor, before any collider or projectile exists.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Creatures.Projectiles;
using Tidefall.Game.Tests.Player.Equipment;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Creatures.Projectiles;

public sealed class ProjectileTests : IDisposable
{
    /// <summary>
    /// Seconds per fixed step; the step counts in the tests are travel times divided by this.
    /// </summary>
    private const float Step = 0.02f;

    private readonly EquipmentFixture _bed = new();

    public ProjectileTests() => PhysicsWorld.Install(_bed.Host.Engine);

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Gives an arrow ready to launch: set up, carrying its ammo item and placed. It does not move
    /// until Launch is called.
    /// </summary>
    private ArrowController Arrow(Vector3 at)
    {
        var arrow = AssetResourcesManager.Instantiate("arrow_projectile", null, reset: false)!.GetComponent<ArrowController>()!;
        arrow.Init();
        arrow.Item = EquipmentFixture.Item("arrow");
        arrow.Transform.Position = at;
        return arrow;
    }

    /// <summary>
    /// The ammo name picks both the prefab, with "_projectile" added, and the item given to Init.
    /// </summary>
    private RocketController Rocket(Vector3 at, string ammo = "rocket")
    {
        var rocket = AssetResourcesManager.Instantiate(ammo + "_projectile", null, reset: false)!.GetComponent<RocketController>()!;
        rocket.Init(EquipmentFixture.Item(ammo));
        rocket.Transform.Position = at;
        return rocket;
    }

    private BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var box = new SceneObject(_bed.Host.Engine, name).AddComponent<BoxCollider>();
        box.Size = size;
        box.Transform.Position = position;
        return box;
    }

    [Fact]
    public void An_arrow_flies_at_its_own_speed_and_a_thin_wall_stops_it()
    {
        // At 150 units a second an arrow covers 3 units a step, fifteen times the wall's
        // thickness, so comparing positions step by step could miss the wall.
        var wall = Box("Wall", new Vector3(0, 10, 30), new Vector3(4, 4, 0.2f));
        var target = wall.SceneObject.AddComponent<FakeHitable>();
        target.Health = 100;
        var arrow = Arrow(new Vector3(0, 10, 0));
        arrow.Launch(40, Vector3.UnitZ);
        _bed.Host.Step(1, Step);
        // The 40 passed to Launch does not set the speed: the arrow flies at its own 150.
        Assert.Equal(150f, arrow.GetComponent<Rigidbody>()!.Velocity.Length(), 0.5f);
        _bed.Host.Step(20, Step);
        Assert.True(arrow.IsStuck);
        Assert.InRange(arrow.Transform.Position.Z, 29f, 30f);
        Assert.Single(target.Hits);
        Assert.Equal("arrow", target.Hits[0].Item.GetName());
        // A second contact reported after the arrow is stuck must not hit the target again.
        arrow.OnFirstContact(wall);
        Assert.Single(target.Hits);
    }

    [Fact]
    public void On_ground_without_a_hitable_the_arrow_lies_loose_and_goes_after_five_seconds()
    {
        // Centred half a unit down and 1 high, so its top is at Y 0.
        Box("Ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100));
        var arrow = Arrow(new Vector3(0, 2, 0));
        arrow.Launch(100, new Vector3(0, -1, 1));
        _bed.Host.Step(10, Step);
        Assert.True(arrow.IsStuck);
        Assert.Null(arrow.Transform.Parent);
        Assert.Equal(ArrowController.LifetimeAfterHit, arrow.RemainingLifetime, 0.3f);
        // 260 steps are 5.2 s, just past the lifetime that began at the hit.
        _bed.Host.Step(260, Step);
        Assert.False(arrow.IsAlive);
    }

    [Fact]
    public void An_arrow_sticks_in_what_carries_the_marker_and_moves_with_it()
    {
        var target = Box("Target", new Vector3(0, 1, 10), new Vector3(2, 2, 0.3f));
        target.SceneObject.AddComponent<ArrowReparent>();
        // The doubled scale matters for the end of the test: an arrow parented here must still
        // come back from the pool at scale one.
        target.Transform.LocalScale = new Vector3(2, 2, 2);
        var arrow = Arrow(new Vector3(0, 1, 0));
        arrow.Launch(100, Vector3.UnitZ);
        _bed.Host.Step(10, Step);
        Assert.Same(target.Transform, arrow.Transform.Parent);
        var offset = arrow.Transform.Position - target.Transform.Position;
        target.Transform.Position += new Vector3(5, 0, 0);
        // Only the target is moved, so an unchanged offset shows that the arrow is carried by its
        // parent.
        Assert.Equal(target.Transform.Position + offset, arrow.Transform.Position);
        arrow.OnPushToPool();
        arrow.OnPopFromPool();
        Assert.Equal(Vector3.One, arrow.Transform.LocalScale);
        Assert.Equal(ArrowController.Lifetime, arrow.RemainingLifetime);
    }

    [Fact]
    public void A_bow_arrow_and_a_crossbow_bolt_of_one_item_share_one_pool_key()
    {
        var arrow = EquipmentFixture.Item("arrow");
        // The key is made from the ammo item alone, with no weapon passed in, so whatever fires
        // the same item shares a pool.
        Assert.Equal("arrowammo_pool", ProjectilePool.Key(arrow));
        Assert.Equal("rocketammo_pool", ProjectilePool.Key(EquipmentFixture.Item("rocket")));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_rocket_flies_straight_or_falls_a_parabola_with_its_nose_level(float influence)
    {
        var rocket = Rocket(new Vector3(0, 100, 0));
        rocket.GravityInfluence = influence;
        rocket.Launch(50, Vector3.UnitZ);
        _bed.Host.Step(50, Step);
        // 50 steps of 0.02 s make t one second: 50 units forward, and with influence -1 a fall of
        // 4.905, to about Y 95.1.
        var t = 50 * Step;
        Assert.Equal(50f * t, rocket.Transform.Position.Z, 0.5f);
        Assert.Equal(100f + influence * 0.5f * 9.81f * t * t, rocket.Transform.Position.Y, 0.3f);
        Assert.Equal(0f, rocket.Transform.Forward.Y, 3);
    }

    [Fact]
    public void Two_contacts_in_one_step_make_one_explosion()
    {
        var dummy = Box("Dummy", new Vector3(0, 1, 6), new Vector3(2, 2, 0.5f)).SceneObject.AddComponent<FakeHitable>();
        dummy.Health = 100;
        var rocket = Rocket(new Vector3(0, 1, 0));
        rocket.Launch(50, Vector3.UnitZ);
        // The dummy's near face is at Z 5.75 and the rocket covers 1 unit a step, so eight steps
        // are enough to reach it.
        _bed.Host.Step(8, Step);
        Assert.True(rocket.IsExploded);
        // Reports another contact by hand; the single hit below shows that it set off no second
        // explosion.
        rocket.OnFirstContact(rocket.Transform.Position, Vector3.UnitY);
        _bed.Host.Step(2, Step);
        Assert.Single(dummy.Hits);
        Assert.False(rocket.RocketBodyObject!.ActiveSelf);
    }
}
