using Tidefall.Game.Buildings.Constructions;
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Elevator;

/// <summary>A part that can be an elevator floor: where the cabin stops on it and which elevator serves it.</summary>
public sealed class HouseElevatorFloorDataComponent : EntityDataComponent
{
    public int FloorId { get; set; }

    [TemplateField]
    public Transform? WayPointTransform { get; set; }

    public HouseElevatorLogicComponent? ElevatorLogicComponent { get; set; }

    public ConstructionObjectLogicComponent? Construction { get; set; }
}
