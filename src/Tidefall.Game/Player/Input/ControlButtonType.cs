/*
 * Names the buttons that PlayerInputHandler.OnControlButton turns into actions.
 */
namespace Tidefall.Game.Player.Input;

/// <summary>The HUD's control buttons.</summary>
public enum ControlButtonType
{
    GlobalMap = 0,
    Inventory = 1,
    Craft = 2,
    Shop = 3,
    Use = 4,
    Jump = 5,
    Action = 6,
    PickUpItem = 7,
}
