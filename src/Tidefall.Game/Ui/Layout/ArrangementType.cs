/*
 * Chooses whether the arranger fills its cells along rows or down columns.
 */
namespace Tidefall.Game.Ui.Layout;

public enum ArrangementType
{
    Horizontal = 0,
    Vertical = 1,
}
