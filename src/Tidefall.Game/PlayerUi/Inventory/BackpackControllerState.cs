/*
 * Distinguishes no backpack, which is the default value, from a backpack alone or with items.
 */
namespace Tidefall.Game.PlayerUi.Inventory;

public enum BackpackControllerState
{
    NoBackpack,
    BackpackOnly,
    BackpackAndItems,
}
