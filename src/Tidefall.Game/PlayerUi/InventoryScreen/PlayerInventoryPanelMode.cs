/*
 * Tells two panel modes apart; Inbox is 0 and therefore the default value.
 */
namespace Tidefall.Game.PlayerUi.InventoryScreen;

public enum PlayerInventoryPanelMode
{
    Inbox = 0,
    CustomPanel = 1,
}
