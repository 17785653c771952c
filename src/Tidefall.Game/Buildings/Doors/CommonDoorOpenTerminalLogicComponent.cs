/*
 * Subscribes to the player's interaction on restore and passes the linked door to the shared
 * toggle; the link is read at each tap, and is null without a data component.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;

namespace Tidefall.Game.Buildings.Doors;

/// <summary>A terminal whose tap opens or closes its map door.</summary>
public sealed class CommonDoorOpenTerminalLogicComponent : EntityLogicComponent
{
    private CommonDoorOpenTerminalDataComponent? _data;

    protected override void Init() => _data = Entity!.GetDataComponent<CommonDoorOpenTerminalDataComponent>();

    protected override void Restore() => Subscribe(InteractionEvents.PlayerStartInteraction, _ => DoorTerminalTap.Toggle(_data?.LinkedDoorLogic, true));
}
