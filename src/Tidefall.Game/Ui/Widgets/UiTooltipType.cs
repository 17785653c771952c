/*
 * Names the tooltip kind that UIbaseTooltip.SetModel keeps in Kind.
 */
namespace Tidefall.Game.Ui.Widgets;

public enum UiTooltipType
{
    ItemHolderTooltip = 0,
}
