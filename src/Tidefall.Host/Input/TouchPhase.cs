namespace Tidefall.Host.Input;

/// <summary>What a finger did this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
