/*
 * Turns physics enter and exit callbacks into entity events whose payload is the Collider itself.
 * TriggerPlacerLogicComponent listens for the same names but requires a TriggerInteractionArgs
 * payload, so it does not react to these.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Entities.Triggers;

/// <summary>Contacts with the entity's own trigger collider, raised with the bare other collider.</summary>
public sealed class TriggerLogicComponent : EntityLogicComponent, ITriggerEnterHandler, ITriggerExitHandler
{
    public const string OnOtherColliderEnter = InteractionEvents.OnOtherColliderEnter;
    public const string OnOtherColliderExit = InteractionEvents.OnOtherColliderExit;

    public void OnTriggerEnter(Collider other) => RaiseEvent(OnOtherColliderEnter, other);

    public void OnTriggerExit(Collider other) => RaiseEvent(OnOtherColliderExit, other);
}
