namespace Tidefall.Host.Ui.Widgets;

/// <summary>How lines sit across a label.</summary>
public enum UiTextAlignment
{
    /// <summary>Follows the pivot: left pivots align left, centred ones centre, right ones right.</summary>
    Automatic,
    /// <summary>Against the left edge.</summary>
    Left,
    /// <summary>In the middle.</summary>
    Center,
    /// <summary>Against the right edge.</summary>
    Right,
}
