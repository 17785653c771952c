/*
 * Turns an interaction with a cabin button into a PressButton call carrying the type set in the
 * template; with no elevator set, it does nothing.
 */
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Buildings.Elevator;

/// <summary>One of the cabin's Up, Down and Stop buttons.</summary>
public sealed class HouseElevatorButtonController : Component, IEntityInteractable
{
    [TemplateField]
    public HouseElevatorButtonType ButtonType { get; private set; }

    [TemplateField]
    public HouseElevatorLogicComponent? Elevator { get; private set; }

    public void Interact(Component? playerView) => Elevator?.PressButton(ButtonType);
}
