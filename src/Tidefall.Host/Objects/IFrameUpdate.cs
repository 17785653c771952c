namespace Tidefall.Host.Objects;

/// <summary>Implemented by the few components that take a call every frame, after physics and before routines.</summary>
public interface IFrameUpdate
{
    /// <summary>Called once per frame.</summary>
    void OnFrame();
}
