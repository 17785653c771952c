namespace Tidefall.Host.Physics;

/// <summary>
/// The pair of an <see cref="ITriggerEnterHandler"/> call ended: the objects separated, or one side was disabled or
/// destroyed while inside.
/// </summary>
public interface ITriggerExitHandler
{
    /// <summary>Called when <paramref name="other"/> leaves a trigger of this object.</summary>
    void OnTriggerExit(Collider other);
}
