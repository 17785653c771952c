namespace Tidefall.Host.Physics;

/// <summary>Components on either object of a new solid contact get this once when the contact begins.</summary>
public interface ICollisionEnterHandler
{
    /// <summary>Called when a collider of this object starts touching another.</summary>
    void OnCollisionEnter(CollisionInfo collision);
}
