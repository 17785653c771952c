using Tidefall.Game.Entities.Components;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>Contacts with the entity's own trigger collider, raised with the other collider's scene object.</summary>
public sealed class TriggerInteractionLogicComponent : EntityLogicComponent, ITriggerEnterHandler, ITriggerExitHandler
{
    public void OnTriggerEnter(Collider other) => RaiseEvent(InteractionEvents.OnTriggerEnter, other.SceneObject);

    public void OnTriggerExit(Collider other) => RaiseEvent(InteractionEvents.OnTriggerExit, other.SceneObject);
}
