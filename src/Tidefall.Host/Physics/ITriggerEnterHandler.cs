namespace Tidefall.Host.Physics;

/// <summary>Components on a trigger's object, or on an object entering one, get this once per pair.</summary>
public interface ITriggerEnterHandler
{
    /// <summary>Called when <paramref name="other"/> enters a trigger of this object.</summary>
    void OnTriggerEnter(Collider other);
}
