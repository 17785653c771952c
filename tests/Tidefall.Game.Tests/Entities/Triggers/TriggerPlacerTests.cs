/*
 * Checks how a trigger placer gains and loses its occupant, by contact events and by a timed scan
 * of its volume. The Placer helper builds one from a template and records the busy changes it
 * raises, with the occupant or null as payload. Occupants are chests with a box collider, and
 * AcceptEveryEntity decides which of them may count. Ticks drive the scan, but moved objects must
 * be synced to the physics world first.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Lod;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Entities.Triggers;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Tests.Entities.Triggers;

public sealed class TriggerPlacerTests : IDisposable
{
    /// <summary>
    /// The scan box is a child collider 2 units wide, so it reaches 1 unit each way from its
    /// centre, and updateTime 1 makes one tick of 1 s enough for a scan.
    /// </summary>
    private const string Checked = """
        { "name": "checked", "components": [
            { "type": "EntityController", "templateName": "placer" },
            { "type": "TriggerPlacerDataComponent", "castVolume": { "$component": "Volume:BoxCollider" }, "updateTime": 1 },
            { "type": "TriggerPlacerLogicComponent" }, { "type": "AcceptEveryEntity" } ],
          "children": [ { "name": "Volume", "components": [ { "type": "BoxCollider", "isTrigger": true, "size": [2, 2, 2] } ] } ] }
        """;

    private readonly GameplayFixture _bed = new(("checked", Checked));
    private readonly List<object?> _changes = [];

    /// <summary>
    /// The scan looks for colliders in the physics world, so that must be installed before a test
    /// creates any.
    /// </summary>
    public TriggerPlacerTests() => PhysicsWorld.Install(_bed.Bed.Host.Engine);

    public void Dispose() => _bed.Dispose();

    private (EntityController Placer, TriggerPlacerLogicComponent Logic) Placer(string template)
    {
        var placer = _bed.Bed.Registry.CreateEntityFromSaveModel(new EntitySaveModel(template), null, false)!;
        _bed.Bed.Registry.RestoreNewEntities();
        // Subscribing comes after the restore, so _changes holds what the test causes and nothing
        // raised during set-up.
        placer.Subscribe(TriggerEvents.PlacerBusyChanged, p => _changes.Add(p));
        return (placer, placer.GetLogicComponent<TriggerPlacerLogicComponent>()!);
    }

    private EntityController Occupant(Vector3 position)
    {
        var occupant = _bed.Create("chest");
        occupant.Transform.Position = position;
        occupant.SceneObject.AddComponent<BoxCollider>();
        return occupant;
    }

    /// <summary>
    /// The placer's own side of the contact is a throwaway collider; the entity is found through
    /// the other collider, so the given entity must already have one.
    /// </summary>
    private static TriggerInteractionArgs Contact(EntityController entity) =>
        new("slot", new SceneObject(entity.Engine, "own").AddComponent<BoxCollider>(), entity.GetComponent<Collider>()!);

    [Fact]
    public void Contacts_occupy_a_free_placer_ignore_arrivals_while_busy_and_free_it_when_the_occupant_leaves()
    {
        var (placer, logic) = Placer("checked");
        var first = Occupant(new Vector3(50, 0, 0));
        var second = Occupant(new Vector3(60, 0, 0));
        placer.RaiseEvent(InteractionEvents.OnOtherColliderEnter, Contact(first));
        placer.RaiseEvent(InteractionEvents.OnOtherColliderEnter, Contact(second));
        // The second chest never became the occupant, so its leaving must not free the placer.
        placer.RaiseEvent(InteractionEvents.OnOtherColliderExit, Contact(second));
        Assert.Same(first, logic.GetPlacedEntity());
        placer.RaiseEvent(InteractionEvents.OnOtherColliderExit, Contact(first));
        // The bare-collider form of the same event names is not a placer contact.
        placer.RaiseEvent(InteractionEvents.OnOtherColliderEnter, first.GetComponent<Collider>());
        Assert.Equal([first, null], _changes);
        Assert.False(logic.IsBusy);
    }

    [Fact]
    public void The_scan_runs_only_at_Lod0_keeps_the_first_occupant_and_swaps_when_it_leaves()
    {
        var (placer, logic) = Placer("checked");
        var first = Occupant(new Vector3(0.5f, 0, 0));
        var second = Occupant(new Vector3(-0.5f, 0, 0));
        // Both chests are inside the volume and five seconds pass, yet no Lod0 state has been
        // announced, so no scan may run.
        _bed.Bed.Registry.Tick(5);
        Assert.Empty(_changes);
        placer.RaiseEvent(LodEvents.LodStateChanged, EntityLodState.Lod0);
        _bed.Bed.Registry.Tick(1);
        var placed = logic.GetPlacedEntity();
        // The order in which overlapping colliders are found is not fixed, so either chest may be
        // first; the rest of the test follows whichever was placed.
        Assert.True(ReferenceEquals(placed, first) || ReferenceEquals(placed, second));
        _bed.Bed.Registry.Tick(1);
        Assert.Single(_changes);
        placed!.Transform.Position = new Vector3(40, 0, 0);
        // Without this the scan would still find the chest at its old position.
        _bed.Bed.Host.Engine.GetSystem<PhysicsWorld>()!.SyncTransforms();
        _bed.Bed.Registry.Tick(1);
        // A single scan both frees the placer and takes the chest that stayed, so null comes
        // before the new occupant.
        Assert.Equal([placed, null, placed == first ? second : first], _changes);
        placer.RaiseEvent(LodEvents.LodStateChanged, EntityLodState.Lod1);
        logic.GetPlacedEntity()!.Transform.Position = new Vector3(-40, 0, 0);
        _bed.Bed.Host.Engine.GetSystem<PhysicsWorld>()!.SyncTransforms();
        // At Lod1 the departed occupant goes unnoticed, and the count stays at the three changes
        // above.
        _bed.Bed.Registry.Tick(3);
        Assert.Equal(3, _changes.Count);
    }

    [Fact]
    public void A_placer_without_a_checker_logs_once_and_never_changes()
    {
        var (placer, _) = Placer("placer");
        Assert.Single(_bed.Errors, e => e.StartsWith(TriggerEvents.NoEntityCheckerMessage));
        placer.RaiseEvent(LodEvents.LodStateChanged, EntityLodState.Lod0);
        // A contact at the centre and a Lod0 scan would both normally occupy the placer; without a
        // checker neither may.
        placer.RaiseEvent(InteractionEvents.OnOtherColliderEnter, Contact(Occupant(Vector3.Zero)));
        _bed.Bed.Registry.Tick(5);
        Assert.Empty(_changes);
    }
}

public sealed class AcceptEveryEntity : EntityLogicComponent, IEntityChecker
{
    public EntityController? GetAcceptedEntity(SceneObject colliderObject)
    {
        var entity = EntityController.GetEntityController(colliderObject);
        // The placer's volume belongs to the placer itself, so its own entity is turned away to
        // keep it from becoming its own occupant.
        return ReferenceEquals(entity, Entity) ? null : entity;
    }
}
