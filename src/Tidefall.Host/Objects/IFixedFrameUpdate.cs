namespace Tidefall.Host.Objects;

/// <summary>Implemented by components that take a call before every fixed physics step.</summary>
public interface IFixedFrameUpdate
{
    void OnFixedFrame();
}
