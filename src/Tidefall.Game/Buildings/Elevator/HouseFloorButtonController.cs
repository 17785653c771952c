/*
 * Passes a player's interaction on to the floor's logic, which calls the elevator; without a floor
 * logic the press does nothing.
 */
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Elevator;

/// <summary>A floor's call button.</summary>
public sealed class HouseFloorButtonController : Component, IEntityInteractable
{
    [TemplateField]
    public HouseElevatorFloorLogicComponent? FloorLogic { get; private set; }

    public void Interact(Component? playerView) => FloorLogic?.CallElevator();
}
