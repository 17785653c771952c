namespace Tidefall.Host.Ui.Widgets;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum UiLabelOverflow
{
    /// <summary>Wraps at the width and makes the font smaller until the text fits.</summary>
    ShrinkContent,

    /// <summary>Wraps at the width and drops the lines below the height.</summary>
    ClampContent,

    /// <summary>Does not wrap; the widget takes the size of the text.</summary>
    ResizeFreely,

    /// <summary>Wraps at the width; the widget takes the height of the text.</summary>
    ResizeHeight,
}
