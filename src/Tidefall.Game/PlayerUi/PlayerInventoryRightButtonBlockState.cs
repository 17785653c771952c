namespace Tidefall.Game.PlayerUi;

/// <summary>Which pair of buttons the inventory's right-hand block shows; openers pass it as "panel_buttons_state".</summary>
public enum PlayerInventoryRightButtonBlockState
{
    Empty = 0,
    EquipmentPanel = 1,
    InventoryPanel = 2,
    InboxPanel = 3,
}
