namespace Tidefall.Host.Physics;

/// <summary>
/// The pair of an <see cref="ITriggerEnterHandler"/> call ended: the objects separated, or one side was disabled or
/// destroyed while inside.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
