namespace Tidefall.Host.Ui.Interaction;

/// <summary>What a scroll view does after the pointer lets go.</summary>
public enum UiDragEffect
{
    /// <summary>Stops at once; never leaves its bounds.</summary>
    None,

    /// <summary>Glides on and slows down; never leaves its bounds.</summary>
    Momentum,

    /// <summary>Glides on and may be pulled past its bounds, then springs back.</summary>
    MomentumAndSpring,
}
