/*
 * Turns collider events into door state: a player entering opens the door, a player leaving shuts
 * it. Each change is made in the same order, first the saved flag, then the navigation obstacle,
 * then the event the view animates from.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.Player.View;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>A sliding door that opens while the player stands in its trigger; creatures path around it while it is shut.</summary>
public sealed class AutomaticSlidingDoorLogicComponent : EntityLogicComponent
{
    private DoorDataComponent? _data;

    public bool IsOpened => _data?.IsOpened ?? false;

    protected override void Init() => _data = Entity!.GetDataComponent<DoorDataComponent>();

    protected override void Restore()
    {
        // A shut door needs nothing here; an open one drops its obstacle at once.
        if (_data is not { IsOpened: true }) return;
        SetObstacle(false);
        RaiseEvent(DoorEvents.SlidingDoorInstantOpen);
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        // Colliders without a player view above them, such as a creature's, are ignored.
        if (_data == null || payload is not Collider other || other.SceneObject.GetComponentInParent<PlayerViewController>() == null) return;
        // The lock stops opening only; an open door still shuts on exit.
        if (IsEvent(name, InteractionEvents.OnOtherColliderEnter) && !_data.IsOpened && !_data.IsLocked)
        {
            _data.IsOpened = true;
            SetObstacle(false);
            RaiseEvent(DoorEvents.SlidingDoorOpen);
        }
        else if (IsEvent(name, InteractionEvents.OnOtherColliderExit) && _data.IsOpened)
        {
            _data.IsOpened = false;
            SetObstacle(true);
            RaiseEvent(DoorEvents.SlidingDoorClosed);
        }
    }

    private void SetObstacle(bool on)
    {
        if (_data?.NavMeshObstacle is { IsAlive: true } obstacle) obstacle.Enabled = on;
    }
}
