/*
 * Keeps at most one occupant in the shared data component, and both paths into it ask the
 * IEntityChecker which entity a collider stands for. Contact events act at once, while Update
 * counts down to a Scan that corrects the state against what the box really overlaps. Restore must
 * run first, since it fills the data and the checker; without either, updates and events are
 * ignored. Every change goes through Place or ClearPlaced, which raise the busy event.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Entities.Lod;
using Tidefall.Host.Logging;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Entities.Triggers;

/// <summary>
/// Tells its entity with "placer_busy_changed" when an accepted entity arrives in or leaves its volume: through the
/// contacts of its trigger points, and through a box scan every few seconds while the entity is at Lod0.
/// </summary>
public sealed class TriggerPlacerLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    /// <summary>
    /// Keyed by entity, so one with several colliders counts once; insertion order makes the first
    /// entity found the candidate, paired with its last collider seen.
    /// </summary>
    private readonly OrderedDictionary<EntityController, Collider> _found = [];
    private TriggerPlacerDataComponent? _data;

    public bool IsBusy => _data?.PlacedEntity != null;

    public EntityController? GetPlacedEntity() => _data?.PlacedEntity;

    public void Update(float dt)
    {
        if (_data?.EntityChecker == null) return;
        _data.UpdateTimer -= dt;
        if (_data.UpdateTimer > 0) return;
        // The timer restarts from the full period and drops any overshoot, so a long frame causes
        // one scan, not several.
        _data.UpdateTimer = _data.UpdateTime;
        Scan();
    }

    /// <summary>
    /// Needs the data and the checker to be set; Update tests both before it calls this.
    /// </summary>
    public void Scan()
    {
        var data = _data!;
        var n = CastVolume();
        // Zero also stands for a missing cast volume or physics world, so those cases free the
        // placer too.
        if (n == 0)
        {
            if (IsBusy) ClearPlaced();
            return;
        }
        _found.Clear();
        for (var i = 0; i < n; i++)
        {
            var collider = data.CastResult[i];
            // The box is built from this collider, so the query can return the placer's own
            // volume.
            if (ReferenceEquals(collider, data.CastVolume)) continue;
            var entity = data.EntityChecker!.GetAcceptedEntity(collider.SceneObject);
            if (entity != null) _found[entity] = collider;
        }
        if (IsBusy)
        {
            // An occupant still inside keeps its place without an event, even if others were found
            // before it. One that is gone is cleared first, so a replacement raises two events:
            // null, then the new entity.
            if (_found.ContainsKey(data.PlacedEntity!)) return;
            ClearPlaced();
        }
        if (_found.Count == 0) return;
        var (first, firstCollider) = _found.GetAt(0);
        Place(first, firstCollider);
    }

    protected override void Restore()
    {
        _data = Entity!.GetDataComponent<TriggerPlacerDataComponent>();
        if (_data == null) return;
        _data.EntityChecker = Entity.GetLogicComponentByInterface<IEntityChecker>();
        if (_data.EntityChecker == null) Log.Error(TriggerEvents.NoEntityCheckerMessage + Name);
        _data.UpdateTimer = _data.UpdateTime;
        _data.CastVolumeTransform = _data.CastVolume?.Transform;
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (_data?.EntityChecker == null) return;
        if (IsEvent(name, LodEvents.LodStateChanged) && payload is EntityLodState state)
        {
            if (state == EntityLodState.Lod0)
            {
                Entity!.AddUpdatable(this);
                return;
            }
            // Outside Lod0 only contacts change the occupant; resetting the timer makes the next
            // return to Lod0 wait a full period before scanning.
            Entity!.RemoveUpdatable(this);
            _data.UpdateTimer = _data.UpdateTime;
        }
        else if (IsEvent(name, InteractionEvents.OnOtherColliderEnter) && payload is TriggerInteractionArgs enter && !IsBusy)
        {
            OnColliderEnter(enter.OtherCollider);
        }
        else if (IsEvent(name, InteractionEvents.OnOtherColliderExit) && payload is TriggerInteractionArgs exit && IsBusy)
        {
            OnColliderExit(exit.OtherCollider);
        }
    }

    private void OnColliderEnter(Collider other)
    {
        var entity = _data!.EntityChecker!.GetAcceptedEntity(other.SceneObject);
        if (entity != null) Place(entity, other);
    }

    private void OnColliderExit(Collider other)
    {
        if (ReferenceEquals(_data!.EntityChecker!.GetAcceptedEntity(other.SceneObject), _data.PlacedEntity)) ClearPlaced();
    }

    private int CastVolume()
    {
        var data = _data!;
        data.CastResult.Clear();
        if (data.CastVolume == null || data.CastVolumeTransform == null) return 0;
        var world = Engine.GetSystem<PhysicsWorld>();
        if (world == null) return 0;
        var found = world.OverlapBox(data.CastVolumeTransform.Position, data.CastVolume.Bounds.Extents, data.CastVolumeTransform.Rotation,
            data.CastResult, data.LayerMask, data.QueryTriggerInteraction);
        // The scan keeps at most this many, as its fixed result buffer always did.
        if (data.CastResult.Count > TriggerPlacerDataComponent.MaxCastResults)
            data.CastResult.RemoveRange(TriggerPlacerDataComponent.MaxCastResults, data.CastResult.Count - TriggerPlacerDataComponent.MaxCastResults);
        // Matches the trimmed list so that Scan's index stays in range: with 14 overlaps, 10
        // colliders are kept and 10 is returned.
        return Math.Min(found, TriggerPlacerDataComponent.MaxCastResults);
    }

    private void Place(EntityController entity, Collider collider)
    {
        // Both fields are set before the event, so a handler that reads IsBusy or GetPlacedEntity
        // sees the new state.
        _data!.PlacedEntity = entity;
        _data.PlacedEntityCollider = collider;
        RaiseEvent(TriggerEvents.PlacerBusyChanged, entity);
    }

    private void ClearPlaced()
    {
        _data!.PlacedEntity = null;
        _data.PlacedEntityCollider = null;
        RaiseEvent(TriggerEvents.PlacerBusyChanged, null);
    }
}
