namespace Tidefall.Game.Core.Input;

/// <summary>Takes the tracked touches; a slot object is reused for later touches, so compare them by identity.</summary>
public interface ITouchInputReceiver
{
    void OnTouchBegan(TrackedTouch touch);

    void OnTouchMoved(TrackedTouch touch);

    void OnTouchEnded(TrackedTouch touch);
}
