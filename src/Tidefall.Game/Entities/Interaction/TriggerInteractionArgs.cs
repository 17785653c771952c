using Tidefall.Host.Physics;

namespace Tidefall.Game.Entities.Interaction;

/// <summary>A contact through a trigger point: its link id, the point's own collider and the other collider.</summary>
public sealed class TriggerInteractionArgs(string linkId, Collider ownCollider, Collider otherCollider)
{
    public string LinkId { get; } = linkId;

    public Collider OwnCollider { get; } = ownCollider;

    public Collider OtherCollider { get; } = otherCollider;
}
