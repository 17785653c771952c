using System.Numerics;
using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.Buildings.Elevator;

/// <summary>The elevator's floors and its run; nothing of it is saved.</summary>
public sealed class HouseElevatorDataComponent : EntityDataComponent
{
    public Dictionary<int, HouseElevatorFloorLogicComponent> Floors { get; } = [];

    public HouseElevatorState CurrentState { get; set; } = HouseElevatorState.Stop;

    public int MaxFloorId { get; set; }

    public int CurrentFloorId { get; set; }

    public ConstructionObjectLogicComponent? ElevatorFoundation { get; set; }

    public HouseElevatorFloorLogicComponent? FoundationFloorLogicComponent { get; set; }

    public HouseElevatorFloorLogicComponent? MoveTargetFloor { get; set; }

    /// <summary>Units per second.</summary>
    public Vector3 MoveVector { get; set; }

    /// <summary>Seconds left of the leg.</summary>
    public float MoveTimer { get; set; }
}
