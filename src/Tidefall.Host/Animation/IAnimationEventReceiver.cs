namespace Tidefall.Host.Animation;

/// <summary>Implemented by components on an animated object or its parents that react to clip events.</summary>
public interface IAnimationEventReceiver
{
    /// <summary>Called on the main thread, during the animation step of the frame.</summary>
    void OnAnimationEvent(string name);
}
