namespace Tidefall.Host.Objects;

/// <summary>Implemented by components that take a call before every fixed physics step.</summary>
public interface IFixedFrameUpdate
{
    /// <summary>Called on every fixed step.</summary>
    void OnFixedFrame();
}
