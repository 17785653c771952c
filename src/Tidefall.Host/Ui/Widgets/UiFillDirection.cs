namespace Tidefall.Host.Ui.Widgets;

/// <summary>How a filled sprite fills.</summary>
public enum UiFillDirection
{
    /// <summary>From the left edge (the right one when inverted).</summary>
    Horizontal,

    /// <summary>From the bottom edge (the top one when inverted).</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock (anticlockwise when inverted).</summary>
    Radial360,
}
