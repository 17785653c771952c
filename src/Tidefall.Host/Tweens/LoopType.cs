namespace Tidefall.Host.Tweens;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start value.</summary>
    Restart,

    /// <summary>Plays backwards every second round.</summary>
    Yoyo,
}
