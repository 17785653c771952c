/*
 * Turns distance into a state, and a state into a view part. LodUpdateManager calls
 * EvaluateDistance on registered components; it picks a level from the squared thresholds and
 * hands it to SetState, which takes or returns the view part and raises lod_state_changed for the
 * views. Two flags steer this: ComponentEnabled records whether the component is switched on,
 * UpdatingStateEnabled whether distance should choose the level. Entity events and the space
 * cluster change them.
 */
using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Space;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Lod;

/// <summary>
/// Picks its entity's level of detail from the distance to the tracked transforms, takes a pooled view part when it
/// leaves Disabled and gives it back when it returns there; a static entity follows its space cluster.
/// </summary>
public sealed class LodLogicComponent : EntityLogicComponent, ILodComponent, ILodDistanceSource, IClusterMember
{
    public const string NoLodStatesMessage = "No LOD states in LodDataComponent on ";

    /// <summary>
    /// Null when the entity has no LodDataComponent; state changes then do nothing, while
    /// EvaluateDistance still answers the distance.
    /// </summary>
    private LodDataComponent? _data;

    public LodDataComponent? Data => _data;

    private static LodUpdateManager? Manager => LevelManager.Instance?.LodUpdateManager;

    protected override void Init()
    {
        RestoreOrder = LogicRestoreOrder.LevelOfDetails;
        _data = Entity!.GetDataComponent<LodDataComponent>();
        if (_data == null) return;
        _data.ComponentEnabled = true;
        _data.UpdatingStateEnabled = true;
        _data.LastLodState = EntityLodState.Lod0;
        _data.CurrentLodState = EntityLodState.Disabled;
    }

    protected override void Restore()
    {
        if (_data == null) return;
        if (_data.LodDistancesSqr.Length == 0) Log.Error(NoLodStatesMessage + Name);
        RefreshCluster();
        // Register evaluates the distance at once, so the entity can take its view part during
        // this call.
        if (_data.UpdatingStateEnabled) Manager?.Register(this);
    }

    /// <summary>Moves the entity to the cluster under its position when it has left its current one.</summary>
    public void RefreshCluster()
    {
        if (_data == null) return;
        var position = Transform.Position;
        if (GameSpaceManager.IsInCluster(_data.ParentCluster, position)) return;
        _data.ParentCluster?.RemoveMember(this);
        _data.ParentCluster = LevelManager.Instance?.GameSpaceManager?.GetClusterAt(position);
        _data.ParentCluster?.AddMember(this);
    }

    /// <summary>
    /// The manager and the cluster both hold references to this component, so both must let go of
    /// it here.
    /// </summary>
    protected override void OnDestroyEntity()
    {
        Manager?.Unregister(this);
        _data?.ParentCluster?.RemoveMember(this);
        if (_data != null) _data.ParentCluster = null;
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (_data == null) return;
        if (IsEvent(name, LodEvents.ForceUpdateLodState))
        {
            if (_data.ComponentEnabled) Manager?.ForceUpdate(this);
        }
        else if (IsEvent(name, LodEvents.EnableComponent)) Enable();
        else if (IsEvent(name, LodEvents.DisableComponent)) Disable();
        else if (IsEvent(name, LodEvents.PauseUpdateLod)) PauseUpdating();
        else if (IsEvent(name, LodEvents.ResumeUpdateLod)) ResumeUpdating();
        else if (IsEvent(name, LodEvents.SetLodState) && payload is EntityLodState state) SetLodState(state);
    }

    /// <summary>
    /// Back under distance control the manager picks the level while registering; when updates are
    /// paused, the remembered level is shown instead.
    /// </summary>
    public void Enable()
    {
        if (_data == null || _data.ComponentEnabled) return;
        _data.ComponentEnabled = true;
        if (_data.UpdatingStateEnabled) Manager?.Register(this);
        else SetState(_data.LastLodState);
    }

    public void Disable()
    {
        if (_data == null || !_data.ComponentEnabled) return;
        // Stored before SetState below, which would otherwise leave Disabled as the level to come
        // back to.
        _data.LastLodState = _data.CurrentLodState;
        Manager?.Unregister(this);
        SetState(EntityLodState.Disabled);
        _data.ComponentEnabled = false;
    }

    public void PauseUpdating()
    {
        if (_data == null || !_data.UpdatingStateEnabled) return;
        _data.UpdatingStateEnabled = false;
        Manager?.Unregister(this);
    }

    public void ResumeUpdating()
    {
        if (_data == null || _data.UpdatingStateEnabled) return;
        _data.UpdatingStateEnabled = true;
        Manager?.Register(this);
    }

    public string ViewPartPrefabName() => _data?.ViewPartPrefabName ?? "";

    /// <summary>While enabled this pauses distance updates and shows <paramref name="state"/>; otherwise it is remembered.</summary>
    public void SetLodState(EntityLodState state)
    {
        if (_data == null) return;
        if (_data.ComponentEnabled)
        {
            // Pausing comes first, or the next distance pass would replace the chosen level.
            PauseUpdating();
            SetState(state);
        }
        else _data.LastLodState = state;
    }

    public EntityLodState CurrentLodState() => _data?.CurrentLodState ?? EntityLodState.Disabled;

    /// <summary>
    /// Uses the nearest tracked transform; with none, the distance stays float.MaxValue. For
    /// distances 10 and 30 the thresholds are 100 and 900: at 20 m the square is 400, past the
    /// first and within the second, so the result is Lod1. Beyond 900 it is Disabled.
    /// </summary>
    public float EvaluateDistance(IReadOnlyList<Transform> trackedTransforms, bool force)
    {
        var position = Transform.Position;
        var d = float.MaxValue;
        // Indexed: the list comes as an interface, whose enumerator would be boxed for every entity each pass.
        for (var i = 0; i < trackedTransforms.Count; i++) d = Math.Min(d, Vector3.DistanceSquared(position, trackedTransforms[i].Position));
        if (_data == null) return d;
        var thresholds = _data.LodDistancesSqr;
        var s = (int)_data.CurrentLodState;
        if (!force)
        {
            // Stays put while the distance is still inside the current level's band, above the
            // previous threshold and up to its own. In the example above, Lod1 holds for squares
            // over 100 up to 900.
            if (s >= 0 && s < thresholds.Length && d <= thresholds[s] && (s == 0 || d > thresholds[s - 1])) return d;
            if (s < 0 && (thresholds.Length == 0 || d > thresholds[^1])) return d;
        }
        var next = EntityLodState.Disabled;
        // The first threshold that reaches the distance wins, which is why the distances must be
        // authored in ascending order.
        for (var i = 0; i < thresholds.Length; i++)
        {
            if (d > thresholds[i]) continue;
            next = (EntityLodState)i;
            break;
        }
        SetState(next);
        return d;
    }

    /// <summary>Leaving Disabled takes a pooled view part and returning gives it back; own view parts stay.</summary>
    public void SetState(EntityLodState state)
    {
        if (_data == null || state == _data.CurrentLodState) return;
        var entity = Entity!;
        // Only crossing the Disabled boundary moves a view part; Lod1 to Lod2 just raises the
        // event.
        if (state == EntityLodState.Disabled) entity.ReleaseViewPart();
        else if (_data.CurrentLodState == EntityLodState.Disabled) entity.AcquireViewPart();
        // Written after the view part is taken, so a view component that binds during
        // AcquireViewPart still reads Disabled and gets its group from the event below.
        _data.CurrentLodState = state;
        entity.RaiseEvent(LodEvents.LodStateChanged, state);
    }

    public void OnClusterActivated()
    {
        if (_data is { StaticObject: true }) ResumeUpdating();
    }

    public void OnClusterDeactivated()
    {
        if (_data is not { StaticObject: true }) return;
        // Stops the distance updates first, so that no later pass brings the view part back while
        // the cluster is inactive.
        PauseUpdating();
        SetState(EntityLodState.Disabled);
    }

    public void ClusterUpdate(float dt)
    {
    }

    public Vector3 GetPosition() => Transform.Position;
}
