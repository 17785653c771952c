/*
 * GoTo uses these values as indexes into the controller's state array, so both orders must match.
 */
namespace Tidefall.Game.PlayerUi.Slots;

public enum ItemHolderSlotViewStateName
{
    Idle = 0,
    Pressed = 1,
    LongTap = 2,
    Drag = 3,
}
