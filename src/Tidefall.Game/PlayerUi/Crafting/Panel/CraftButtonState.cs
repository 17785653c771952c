/*
 * What a click on the craft button does; Error does nothing.
 */
namespace Tidefall.Game.PlayerUi.Crafting.Panel;

public enum CraftButtonState
{
    Craft = 0,
    Unlock = 1,
    Error = 2,
}
