namespace Tidefall.Host.Objects;

/// <summary>Implemented by components that take a call every frame after routines and tweens.</summary>
public interface ILateFrameUpdate
{
    /// <summary>Called once per frame after every frame call.</summary>
    void OnLateFrame();
}
