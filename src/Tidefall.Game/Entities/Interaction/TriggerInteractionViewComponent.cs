/*
 * Receives contacts from TriggerInteractionViewLink colliders and raises them on the entity this
 * view is bound to; with no entity they are dropped.
 */
using Tidefall.Game.Entities.Components;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>Contacts reported by a view part's trigger links, raised on the bound entity.</summary>
public sealed class TriggerInteractionViewComponent : EntityViewComponent
{
    /// <summary>
    /// The link passes its own collider first, and the order matters because both parameters have
    /// the same type.
    /// </summary>
    public void RaiseEnter(Collider ownCollider, Collider otherCollider, string linkId) =>
        Entity?.RaiseEvent(InteractionEvents.OnOtherColliderEnter, new TriggerInteractionArgs(linkId, ownCollider, otherCollider));

    public void RaiseExit(Collider ownCollider, Collider otherCollider, string linkId) =>
        Entity?.RaiseEvent(InteractionEvents.OnOtherColliderExit, new TriggerInteractionArgs(linkId, ownCollider, otherCollider));
}
