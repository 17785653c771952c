namespace Tidefall.Host.Physics;

/// <summary>Components on either object of a new solid contact get this once when the contact begins.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(CollisionInfo collision);
}
