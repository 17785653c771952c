/*
 * Moves the cabin between numbered floors, one leg at a time. RebuildFloors numbers the chain from
 * the foundation, 0, upwards. Buttons and floor calls go through SetState and MoveTo, which set
 * the target, velocity and remaining time and join the entity's updates. Update moves the cabin
 * and, on arrival, either starts the next leg in the same direction or stops and leaves the
 * updates. All run state lives in the data component, apart from the _joined flag.
 */
using System.Numerics;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;

namespace Tidefall.Game.Buildings.Elevator;

/// <summary>
/// The cabin of a house elevator: it runs at a fixed speed from floor to floor up the shafts stacked on its
/// foundation, driven by its own buttons and the floors' calls. It ticks only while it moves.
/// </summary>
public sealed class HouseElevatorLogicComponent : EntityLogicComponent, IEntityUpdatable
{
    public const float Speed = 2f;

    private HouseElevatorDataComponent? _data;
    /// <summary>
    /// Mirrors the registration with the entity, so that repeated presses during a run do not add
    /// this component to the updates twice.
    /// </summary>
    private bool _joined;

    protected override void Init()
    {
        RestoreOrder = LogicRestoreOrder.Elevator;
        _data = Entity!.GetDataComponent<HouseElevatorDataComponent>();
    }

    public HouseElevatorDataComponent Data => _data!;

    protected override void Restore() => RebuildFloors();

    /// <summary>
    /// Recounts from scratch, though the foundation is looked up only until it is found. A
    /// foundation with two standing shafts gives floors 0, 1 and 2 and a MaxFloorId of 2.
    /// </summary>
    public void RebuildFloors()
    {
        var data = Data;
        data.Floors.Clear();
        data.MaxFloorId = 0;
        if (data.ElevatorFoundation == null)
        {
            data.ElevatorFoundation = Entity!.GetDataComponent<ConstructionCustomDataComponent>()?.Parent;
            data.FoundationFloorLogicComponent = data.ElevatorFoundation?.Entity?.GetLogicComponent<HouseElevatorFloorLogicComponent>();
            data.FoundationFloorLogicComponent?.SetElevator(this, 0);
        }
        // Without a floor on the foundation the list stays empty, so Up and Down find no target.
        if (data.FoundationFloorLogicComponent == null) return;
        data.Floors[0] = data.FoundationFloorLogicComponent;
        var part = data.ElevatorFoundation;
        // A shaft dying right now is still on its snap point: the chain ends below it.
        while ((part = part?.GetPlacedObjectByType(HouseElevatorEvents.ShaftType)) is { } shaft && IsStanding(shaft))
        {
            if (shaft.Entity!.GetLogicComponent<HouseElevatorFloorLogicComponent>() is not { } floor) break;
            data.MaxFloorId++;
            floor.SetElevator(this, data.MaxFloorId);
            data.Floors[data.MaxFloorId] = floor;
        }
        // Floor numbers may have changed, so the current one is taken from where the cabin
        // actually is.
        data.CurrentFloorId = GetNearestFloorId();
    }

    public void PressButton(HouseElevatorButtonType button)
    {
        switch (button)
        {
            case HouseElevatorButtonType.Up:
                SetState(HouseElevatorState.MovingUp);
                break;
            case HouseElevatorButtonType.Down:
                SetState(HouseElevatorState.MovingDown);
                break;
            // Ignored at rest: Stopping is left only when a leg ends, and an idle cabin has no leg
            // and gets no updates.
            case HouseElevatorButtonType.Stop when Data.CurrentState is not (HouseElevatorState.Stop or HouseElevatorState.Stopping):
                SetState(HouseElevatorState.Stopping);
                break;
        }
    }

    public void GoToFloor(HouseElevatorFloorLogicComponent floor)
    {
        // The called floor counts as current from the start, so Up pressed on the way to floor 2
        // heads for floor 3, if there is one.
        Data.CurrentFloorId = floor.GetFloorId();
        SetState(HouseElevatorState.MovingToFloor);
        MoveTo(floor);
    }

    public void SetState(HouseElevatorState state)
    {
        var data = Data;
        switch (state)
        {
            case HouseElevatorState.MovingUp:
            case HouseElevatorState.MovingDown:
                var id = data.CurrentFloorId + (state == HouseElevatorState.MovingUp ? 1 : -1);
                // Beyond either end the request is dropped and the state stays as it was. At floor
                // 2 of 2, Up gives 3 and is refused; at floor 0, Down gives -1.
                if (id < 0 || id > data.MaxFloorId || !data.Floors.TryGetValue(id, out var next)) return;
                MoveTo(next);
                data.CurrentState = state;
                Join();
                break;
            // Picks no target itself; GoToFloor sets it with MoveTo right after.
            case HouseElevatorState.MovingToFloor:
                Join();
                data.CurrentState = state;
                break;
            case HouseElevatorState.Stop:
                data.CurrentState = state;
                RaiseEvent(HouseElevatorEvents.StopMove);
                Leave();
                break;
            // Keeps the target and timer, so the cabin finishes its leg and halts at a floor;
            // Update then changes the state to Stop.
            case HouseElevatorState.Stopping:
                data.CurrentState = state;
                break;
        }
    }

    /// <summary>
    /// Starts a leg from the cabin's present position and replaces any leg under way. A floor 3
    /// units away takes 1.5 seconds at a speed of 2. StartMove is raised for each leg, so also at
    /// floors passed without stopping.
    /// </summary>
    public void MoveTo(HouseElevatorFloorLogicComponent floor)
    {
        var data = Data;
        var d = WayPoint(floor) - Entity!.Transform.Position;
        data.MoveTargetFloor = floor;
        data.MoveTimer = d.Length() / Speed;
        // A leg of no length has no direction: it arrives on the next tick.
        data.MoveVector = d.LengthSquared() > 0 ? Vector3.Normalize(d) * Speed : Vector3.Zero;
        RaiseEvent(HouseElevatorEvents.StartMove);
    }

    /// <summary>
    /// Returns 0 when there are no floors; on a tie the floor met first is kept.
    /// </summary>
    public int GetNearestFloorId()
    {
        var position = Entity!.Transform.Position;
        var best = 0;
        var bestDistance = float.MaxValue;
        foreach (var (id, floor) in Data.Floors)
        {
            var distance = Vector3.DistanceSquared(WayPoint(floor), position);
            if (distance >= bestDistance) continue;
            best = id;
            bestDistance = distance;
        }
        return best;
    }

    public void Update(float dt)
    {
        var data = Data;
        if (data.MoveTargetFloor is not { } target) return;
        var transform = Entity!.Transform;
        transform.Position += data.MoveVector * dt;
        data.MoveTimer -= dt;
        if (data.MoveTimer > 0) return;
        // The last step can overshoot or fall short, so the cabin is set exactly on the stop and
        // errors do not add up over legs.
        transform.Position = WayPoint(target);
        // Cleared before SetState, which may set the target of the next leg.
        data.MoveTargetFloor = null;
        data.CurrentFloorId = target.GetFloorId();
        switch (data.CurrentState)
        {
            // Up and Down run on to the end of the shaft: from floor 0 of 2, Up passes 1, starts a
            // new leg and stops at 2. Stopping and MovingToFloor fall to the default and stop at
            // the floor just reached.
            case HouseElevatorState.MovingUp when data.CurrentFloorId < data.MaxFloorId:
            case HouseElevatorState.MovingDown when data.CurrentFloorId > 0:
                SetState(data.CurrentState);
                break;
            default:
                SetState(HouseElevatorState.Stop);
                break;
        }
    }

    /// <summary>
    /// A part without a health component counts as standing.
    /// </summary>
    private static bool IsStanding(ConstructionObjectLogicComponent part) =>
        part is { IsAlive: true, Entity: { Destroyed: false } entity } && (entity.GetLogicComponent<HealthLogicComponent>()?.IsAliveByHealth() ?? true);

    /// <summary>
    /// A floor without a waypoint uses its own position as the stop.
    /// </summary>
    private Vector3 WayPoint(HouseElevatorFloorLogicComponent floor) => floor.GetWayPoint()?.Position ?? floor.Transform.Position;

    private void Join()
    {
        if (_joined) return;
        Entity!.AddUpdatable(this);
        _joined = true;
    }

    private void Leave()
    {
        if (!_joined) return;
        Entity?.RemoveUpdatable(this);
        _joined = false;
    }
}
