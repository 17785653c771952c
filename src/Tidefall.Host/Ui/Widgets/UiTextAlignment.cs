namespace Tidefall.Host.Ui.Widgets;

public enum UiTextAlignment
{
    /// <summary>Follows the pivot: left pivots align left, centred ones centre, right ones right.</summary>
    Automatic,
    Left,
    Center,
    Right,
}
