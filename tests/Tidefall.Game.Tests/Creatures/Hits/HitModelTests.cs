/*
 * Checks how a hit is described and how a struck collider leads to the object that takes the hit.
 * Messages are built by three factories, while resolution goes from a scene object to a hitable,
 * either on the object itself or through a reference. xUnit makes a new instance for each test, so
 * scene objects live in a host of their own until Dispose.
 */
using System.Numerics;
using Tidefall.Game.Creatures.Hits;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Tests.Entities.Targets;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Creatures.Hits;

public sealed class HitModelTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_factories_fill_only_what_the_sender_gives()
    {
        var item = ItemBase.NullItem;
        // Without a coefficient the message takes 1, which leaves damage unscaled, and the
        // position stays null rather than becoming the origin.
        var plain = HitMessage.Create(null, item);
        Assert.Equal((1f, (Vector3?)null), (plain.DamageCoeff, plain.HitPosition));
        var weighted = HitMessage.CreateWithCoefficient(null, item, 0.5f);
        Assert.Equal((0.5f, (Vector3?)null), (weighted.DamageCoeff, weighted.HitPosition));
        var pointed = HitMessage.CreateAtPoint(null, item, 2f, new Vector3(1, 2, 3));
        Assert.Equal((2f, (Vector3?)new Vector3(1, 2, 3)), (pointed.DamageCoeff, pointed.HitPosition));
        Assert.Same(item, pointed.Item);
    }

    /// <summary>
    /// The third row has a reference whose object carries no hitable, so the search must end in
    /// null just as it does with no reference at all.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "own")]
    [InlineData(false, true, true, "referenced")]
    [InlineData(false, true, false, "none")]
    [InlineData(false, false, false, "none")]
    public void A_collider_leads_to_its_own_hitable_before_its_reference(bool own, bool reference, bool referencedHasHitable, string expected)
    {
        var hit = new SceneObject(_host.Engine, "collider");
        var ownHitable = own ? hit.AddComponent<FakeTemplateHitable>() : null;
        var other = new SceneObject(_host.Engine, "other");
        var referenced = referencedHasHitable ? other.AddComponent<FakeTemplateHitable>() : null;
        if (reference) hit.AddComponent<HitableReference>().HitableObject = other;
        var found = HitableResolution.Find(hit);
        Assert.Same(expected switch { "own" => ownHitable, "referenced" => referenced, _ => null }, found);
    }

    [Fact]
    public void A_ray_record_without_a_hitable_still_describes_the_hit()
    {
        var wall = new SceneObject(_host.Engine, "wall");
        var collider = wall.AddComponent<BoxCollider>();
        // The wall has no hitable, so only HitComponent is null; the struck object still comes
        // from the collider, and the ray direction from the second argument.
        var info = HitableResolution.ToHitInfo(new RaycastHit(collider, new Vector3(0, 1, 2), Vector3.UnitY, 2), Vector3.UnitZ);
        Assert.Null(info.HitComponent);
        Assert.Same(wall, info.HitSceneObject);
        Assert.Equal((new Vector3(0, 1, 2), Vector3.UnitY, Vector3.UnitZ), (info.HitPoint, info.HitNormal, info.HitRayDirection));
    }
}
