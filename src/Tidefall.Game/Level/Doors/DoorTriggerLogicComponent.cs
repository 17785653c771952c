/*
 * Translates the entity's trigger enter and exit events into PlayerEvents bus messages that carry
 * this entity, so a listener can tell which door is meant.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;

namespace Tidefall.Game.Level.Doors;

/// <summary>Tells the bus when the player comes near the door or leaves it.</summary>
public sealed class DoorTriggerLogicComponent : EntityLogicComponent
{
    protected override void OnEntityEvent(string name, object? payload)
    {
        // A trigger event without a payload is dropped too; beyond this check the payload is not
        // used.
        if (payload == null) return;
        var message = name switch
        {
            InteractionEvents.OnTriggerEnter => EventBusNames.PlayerEvents.PlayerNearDoor,
            InteractionEvents.OnTriggerExit => EventBusNames.PlayerEvents.PlayerLeaveDoor,
            _ => null,
        };
        if (message != null) EventBusController.GetInstance().Publish(new EventBusMessage(Topic.PlayerEvents, message, Entity));
    }
}
