/*
 * Checks how an entity's level of detail follows its distance from a tracked transform.
 * LodUpdateManager.Tick walks the entities tier by tier, LodLogicComponent holds the resulting
 * state, and LodViewComponent enables the matching renderers on a view part that comes from a
 * pool. Setup tracks a player that is never moved, and Spawn places entities along the x axis, so
 * x serves as the distance. Events can override the state, and an entity without levels of its own
 * takes them from its parent.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Lod;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Meshes;

namespace Tidefall.Game.Tests.Entities;

public sealed class LodTests : IDisposable
{
    /// <summary>
    /// The three distances are upper limits for Lod0, Lod1 and Lod2; past 60 the state is Disabled.
    /// The view is named, not nested, so the entity has a view part just while its state calls for
    /// one.
    /// </summary>
    private const string Pooled = """
        { "name": "pooled", "components": [
          { "type": "EntityController", "templateName": "pooled" },
          { "type": "LodDataComponent", "viewPartPrefabName": "pooled_view", "lodDistances": [10, 30, 60] },
          { "type": "LodLogicComponent" } ] }
        """;

    /// <summary>
    /// Group 0 is Near and group 1 is Far, matching Lod0 and Lod1. There is no third group for
    /// Lod2.
    /// </summary>
    private const string View = """
        { "name": "pooled_view", "components": [
          { "type": "EntityRootViewController" },
          { "type": "LodViewComponent", "lodGroups": [
            { "meshRenderers": [ { "$component": "Near:MeshRenderer" } ] },
            { "meshRenderers": [ { "$component": "Far:MeshRenderer" } ] } ] } ],
          "children": [ { "name": "Near", "components": [ { "type": "MeshRenderer" } ] }, { "name": "Far", "components": [ { "type": "MeshRenderer" } ] } ] }
        """;

    private const string Bare = """{ "name": "bare", "components": [ { "type": "EntityController", "templateName": "bare" } ] }""";

    private readonly EntityFixture _bed = new([("pooled", Pooled), ("pooled_view", View), ("bare", Bare)],
        EntityFixture.PlacedObjects(("pooled", "pooled"), ("bare", "bare")));

    private readonly SceneObject _player;

    public LodTests()
    {
        _player = new SceneObject(_bed.Host.Engine, "Player");
        // Tracking has to be in place before the first Spawn, since the state is already worked
        // out when the entity is restored.
        _bed.Manager.LodUpdateManager!.AddTrackedTransform(_player.Transform);
    }

    public void Dispose() => _bed.Dispose();

    private LodUpdateManager Lod => _bed.Manager.LodUpdateManager!;

    private EntityController Spawn(float x)
    {
        var entity = _bed.Create("pooled");
        entity.Transform.Position = new Vector3(x, 0, 0);
        // The position is set before this call because restoring computes the first state without
        // a Tick; restored earlier, the entity would be judged at the place where it was created.
        _bed.Registry.RestoreNewEntities();
        return entity;
    }

    private static EntityLodState State(EntityController e) => e.GetLogicComponent<LodLogicComponent>()!.CurrentLodState();

    private static bool Shown(EntityController e, string part) =>
        e.GetViewPart()!.Transform.Find(part)!.SceneObject.GetComponent<MeshRenderer>()!.Enabled;

    /// <summary>
    /// Against 10, 30 and 60: 5 is within the first limit, 20 within the second, 50 within the
    /// third and 70 within none, which gives Disabled and no view part.
    /// </summary>
    [Theory]
    [InlineData(5f, EntityLodState.Lod0)]
    [InlineData(20f, EntityLodState.Lod1)]
    [InlineData(50f, EntityLodState.Lod2)]
    [InlineData(70f, EntityLodState.Disabled)]
    public void The_state_is_the_first_distance_that_holds_the_entity(float x, EntityLodState expected)
    {
        var e = Spawn(x);
        Assert.Equal(expected, State(e));
        Assert.Equal(expected != EntityLodState.Disabled, e.GetViewPart() != null);
    }

    [Fact]
    public void Moving_away_switches_groups_and_returns_the_view_part_which_the_next_entity_reuses()
    {
        var a = Spawn(5);
        var view = a.GetViewPart()!;
        Assert.True(Shown(a, "Near"));
        Assert.False(Shown(a, "Far"));
        a.Transform.Position = new Vector3(20, 0, 0);
        // At 20 the squared distance is 400, still in tier 0, so this short tick is enough to
        // reach the entity.
        Lod.Tick(0.1f);
        Assert.Equal(EntityLodState.Lod1, State(a));
        Assert.True(Shown(a, "Far"));
        Assert.False(Shown(a, "Near"));
        a.Transform.Position = new Vector3(70, 0, 0);
        Lod.Tick(1f);
        Assert.Equal(EntityLodState.Disabled, State(a));
        Assert.Null(a.GetViewPart());
        Assert.False(view.SceneObject.ActiveSelf);
        // Disabling gives the view back instead of destroying it: it is inactive and counted in
        // the pool under its prefab name.
        Assert.Equal(1, _bed.Manager.EntityViewPool!.PooledCount("pooled_view"));
        var b = Spawn(5);
        Assert.Same(view, b.GetViewPart());
        // The reused view must point to its new owner, otherwise it would go on following the
        // first entity.
        Assert.Same(b, view.Entity);
    }

    /// <summary>
    /// The argument is a squared distance, so the limits are 625, 2500 and 10000. A limit belongs
    /// to the nearer tier: 625 gives 0 and 625.1 gives 1. Passing plain metres would put nearly
    /// everything in tier 0.
    /// </summary>
    [Theory]
    [InlineData(625f, 0)]
    [InlineData(625.1f, 1)]
    [InlineData(2500f, 1)]
    [InlineData(10000.5f, 3)]
    public void Tiers_split_the_squared_distance_at_25_50_and_100_metres(float d, int tier) =>
        Assert.Equal(tier, LodUpdateManager.TierOf(d));

    [Fact]
    public void A_new_entity_starts_in_tier_zero_and_far_tiers_are_walked_at_their_own_interval()
    {
        var e = Spawn(40);
        var lod = e.GetLogicComponent<LodLogicComponent>()!;
        // At 40 the squared distance is 1600, which belongs to tier 1, but a new entity waits in
        // tier 0 until its first walk sorts it.
        Assert.Equal(0, Lod.GetTier(lod));
        Lod.Tick(0.01f);
        Assert.Equal(1, Lod.GetTier(lod));
        e.Transform.Position = new Vector3(5, 0, 0);
        Lod.Tick(0.1f);
        // The entity is already at 5, but tier 1 is not due yet after 0.1, so the old Lod2 stands.
        // A further 0.15 brings the walk, which updates state and tier together.
        Assert.Equal(EntityLodState.Lod2, State(e));
        Lod.Tick(0.15f);
        Assert.Equal(EntityLodState.Lod0, State(e));
        Assert.Equal(0, Lod.GetTier(lod));
    }

    [Fact]
    public void Set_lod_state_pauses_updates_and_disable_then_enable_restores_the_remembered_state()
    {
        var e = Spawn(5);
        e.RaiseEvent(LodEvents.SetLodState, EntityLodState.Lod2);
        Assert.Equal(EntityLodState.Lod2, State(e));
        e.Transform.Position = new Vector3(70, 0, 0);
        Lod.Tick(2f);
        // By distance, 70 would give Disabled; the state set by event holds because it also paused
        // the updates.
        Assert.Equal(EntityLodState.Lod2, State(e));
        e.RaiseEvent(LodEvents.DisableComponent);
        Assert.Equal(EntityLodState.Disabled, State(e));
        e.RaiseEvent(LodEvents.EnableComponent);
        // Enabling brings back the remembered Lod2 and does not measure the distance; resuming,
        // below, does so at once, without waiting for a Tick.
        Assert.Equal(EntityLodState.Lod2, State(e));
        e.RaiseEvent(LodEvents.ResumeUpdateLod);
        Assert.Equal(EntityLodState.Disabled, State(e));
    }

    [Fact]
    public void A_view_on_a_child_without_its_own_levels_follows_its_parent()
    {
        var parent = Spawn(5);
        var child = _bed.Create("bare");
        parent.AddChild(child, resetLocal: true);
        var view = _bed.Host.Engine.Templates.Instantiate("test/pooled_view").GetComponent<EntityRootViewController>()!;
        view.CollectViewComponents();
        // The second call is deliberate: collecting again must not list a component twice, or it
        // would be bound twice.
        view.CollectViewComponents();
        Assert.Single(view.ViewComponents);
        view.Bind(child);
        var near = view.Transform.Find("Near")!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.True(near.Enabled);
        // The event is raised on the parent, and the child's view reacts because its own entity
        // has no LOD component.
        parent.RaiseEvent(LodEvents.SetLodState, EntityLodState.Lod1);
        Assert.False(near.Enabled);
        view.Unbind();
        Assert.Equal(0, ((EntityViewComponent)view.ViewComponents[0]).TrackedSubscriptionCount);
        // One handler stays on the parent, whose own view part is still in use. A second one would
        // mean that Unbind had left the child's view subscribed.
        Assert.Equal(0, parent.EventTable.HandlerCount(LodEvents.LodStateChanged) - 1);
    }
}
