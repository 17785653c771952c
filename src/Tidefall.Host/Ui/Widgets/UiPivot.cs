namespace Tidefall.Host.Ui.Widgets;

/// <summary>The point of a widget that its position refers to.</summary>
public enum UiPivot
{
    /// <summary>The top left corner.</summary>
    TopLeft,
    /// <summary>The middle of the top edge.</summary>
    Top,
    /// <summary>The top right corner.</summary>
    TopRight,
    /// <summary>The middle of the left edge.</summary>
    Left,
    /// <summary>The middle.</summary>
    Center,
    /// <summary>The middle of the right edge.</summary>
    Right,
    /// <summary>The bottom left corner.</summary>
    BottomLeft,
    /// <summary>The middle of the bottom edge.</summary>
    Bottom,
    /// <summary>The bottom right corner.</summary>
    BottomRight,
}
