/*
 * Checks whom a blast reaches and how hard it hits. An explosive object stays at the origin, the
 * helpers place sphere colliders around it, with or without something hitable, and Explode steps
 * physics before setting off the blast. The results are then read from the hits recorded on the
 * fake hitables or from a rigid body's velocity.
 */
using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Creatures.Explosions;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Tests.Player.Equipment;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Creatures.Explosions;

public sealed class ExplosionTests : IDisposable
{
    private const float Radius = 10f;

    private readonly EquipmentFixture _bed = new();
    private readonly ExplosiveObject _explosive;

    /// <summary>
    /// The rocket is never moved, so a part's position is also its offset from the centre of the
    /// blast.
    /// </summary>
    public ExplosionTests() => _explosive = new SceneObject(_bed.Host.Engine, "Rocket").AddComponent<ExplosiveObject>();

    public void Dispose() => _bed.Dispose();

    private static ExplosiveProperties Blast(float radius) =>
        ExplosiveProperties.FromRawData(JsonNode.Parse($$"""{ "explosive_properties": { "max_radius": {{radius}}, "max_force": 500 } }"""));

    private SphereCollider Part(string name, Vector3 position, int layer = 0, bool trigger = false)
    {
        var obj = new SceneObject(_bed.Host.Engine, name) { Layer = layer };
        obj.Transform.Position = position;
        var collider = obj.AddComponent<SphereCollider>();
        collider.Radius = 0.3f;
        collider.IsTrigger = trigger;
        return collider;
    }

    private FakeHitable Hitable(string name, Vector3 position, int layer = 0, bool trigger = false)
    {
        var hitable = Part(name, position, layer, trigger).SceneObject.AddComponent<FakeHitable>();
        hitable.Health = 100;
        return hitable;
    }

    /// <summary>
    /// New colliders are taken in by a host step; without it the blast could miss parts placed just
    /// before.
    /// </summary>
    private void Explode(ExplosiveProperties blast)
    {
        _bed.Host.Step(1);
        _explosive.Explode(EquipmentFixture.Item("rocket"), blast, null);
    }

    /// <summary>
    /// The values fit 0.2 divided by the squared share of the radius, capped at 1: 0.5 gives 0.2 /
    /// 0.25 = 0.8, while 0.4 would give 1.25 and is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1f)]
    [InlineData(0.5f, 0.8f)]
    [InlineData(1f, 0.2f)]
    public void The_coefficient_falls_with_the_squared_distance(float share, float coefficient)
    {
        var target = Hitable("Dummy", new Vector3(share * Radius, 0, 0));
        Explode(Blast(Radius));
        Assert.Equal(coefficient, Assert.Single(target.Hits).DamageCoeff, 4);
    }

    /// <summary>
    /// The body sits 50 m up, far outside the 10 m radius, so its single hit can come only through
    /// the limbs that refer to it.
    /// </summary>
    [Fact]
    public void Four_parts_of_four_hitables_are_hit_four_times_and_four_references_to_one_hitable_once()
    {
        var parts = Enumerable.Range(0, 4).Select(i => Hitable("Part" + i, new Vector3(i, 0, 1))).ToList();
        var body = Hitable("Body", new Vector3(0, 50, 0));
        for (var i = 0; i < 4; i++) Part("Limb" + i, new Vector3(-i - 1, 0, 1)).SceneObject.AddComponent<HitableReference>().HitableObject = body.SceneObject;
        Explode(Blast(Radius));
        Assert.All(parts, p => Assert.Single(p.Hits));
        Assert.Single(body.Hits);
    }

    /// <summary>
    /// The near target is hit by the second blast, which shows that the empty lists come from the
    /// filters and the zero radius.
    /// </summary>
    [Fact]
    public void Triggers_and_the_raycast_ignoring_layer_are_untouched_and_a_radius_of_zero_does_nothing()
    {
        var trigger = Hitable("Trigger", new Vector3(1, 0, 0), trigger: true);
        var ignored = Hitable("Ignored", new Vector3(-1, 0, 0), layer: 2);
        var near = Hitable("Near", new Vector3(0, 0, 0.5f));
        Explode(Blast(0));
        Assert.Empty(near.Hits);
        Explode(Blast(Radius));
        Assert.Empty(trigger.Hits);
        Assert.Empty(ignored.Hits);
        Assert.Single(near.Hits);
    }

    /// <summary>
    /// Gravity is off so that the blast alone moves the crate, and the steps afterwards let the
    /// push show in its velocity.
    /// </summary>
    [Fact]
    public void A_body_in_the_blast_is_pushed_away()
    {
        var crate = Part("Crate", new Vector3(3, 0, 0)).SceneObject;
        var body = crate.AddComponent<Rigidbody>();
        body.UseGravity = false;
        Explode(Blast(Radius));
        _bed.Host.Step(2);
        Assert.True(body.Velocity.X > 0, body.Velocity.ToString());
    }
}
