namespace Tidefall.Host.Ui.Scrolling;

/// <summary>The directions a scroll view moves in.</summary>
public enum UiScrollMovement
{
    /// <summary>Left and right only.</summary>
    Horizontal,
    /// <summary>Up and down only.</summary>
    Vertical,
    /// <summary>Any direction.</summary>
    Unrestricted,
}
