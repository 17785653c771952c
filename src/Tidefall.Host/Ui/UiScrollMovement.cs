/*
 * Names three choices of scroll direction: horizontal, vertical or unrestricted.
 */
namespace Tidefall.Host.Ui;

public enum UiScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}
