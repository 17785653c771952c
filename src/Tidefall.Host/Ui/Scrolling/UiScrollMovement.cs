namespace Tidefall.Host.Ui.Scrolling;

public enum UiScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}
