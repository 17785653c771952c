/*
 * Makes a construction part serve as one stop of an elevator. The elevator numbers its floors
 * through SetElevator, and the floor asks it to rebuild the chain when a part is restored or dies.
 * Calls for the cabin go through GetElevator, so a dead elevator is treated as none.
 */
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Creatures.Health;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Buildings.Elevator;

/// <summary>
/// A foundation or shaft as an elevator floor: a shaft set on a served floor lengthens the chain, and a floor that
/// dies brings the shafts above it down with it.
/// </summary>
public sealed class HouseElevatorFloorLogicComponent : EntityLogicComponent
{
    private HouseElevatorFloorDataComponent? _data;

    protected override void Init()
    {
        RestoreOrder = LogicRestoreOrder.ElevatorFloor;
        _data = Entity!.GetDataComponent<HouseElevatorFloorDataComponent>();
    }

    public HouseElevatorFloorDataComponent? Data => _data;

    /// <summary>
    /// Falls back to a lookup on the entity until Restore has stored the reference.
    /// </summary>
    public ConstructionObjectLogicComponent? Construction => _data?.Construction ?? Entity?.GetLogicComponent<ConstructionObjectLogicComponent>();

    public void SetElevator(HouseElevatorLogicComponent? elevator, int floorId)
    {
        if (_data == null) return;
        _data.ElevatorLogicComponent = elevator;
        _data.FloorId = floorId;
    }

    public HouseElevatorLogicComponent? GetElevator() => _data?.ElevatorLogicComponent is { IsAlive: true } elevator ? elevator : null;

    public Transform? GetWayPoint() => _data?.WayPointTransform;

    public int GetFloorId() => _data?.FloorId ?? 0;

    public void CallElevator() => GetElevator()?.GoToFloor(this);

    protected override void Restore()
    {
        if (_data == null) return;
        _data.Construction = Entity!.GetLogicComponent<ConstructionObjectLogicComponent>();
        // Asks the elevator of the part below to recount, which gives this floor its number. If
        // that part is not served yet nothing happens, and the elevator's own Restore builds the
        // chain.
        _data.Construction?.GetParentConstruction()?.Entity?.GetLogicComponent<HouseElevatorFloorLogicComponent>()?.GetElevator()?.RebuildFloors();
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (!IsEvent(name, HealthLogicComponent.ON_DEATH_MESSAGE_NAME)) return;
        // Kills only the next shaft up; that shaft's own death event repeats the step, so the
        // collapse climbs to the top. The rebuild then ends the chain below the dead part.
        Construction?.GetPlacedObjectByType(HouseElevatorEvents.ShaftType)?.Entity?.GetLogicComponent<HealthLogicComponent>()?.Kill();
        GetElevator()?.RebuildFloors();
    }
}
