/*
 * Names the three results BackpackController.UpdateState can compute from its two inventories.
 */
namespace Tidefall.Game.Player.Inventory;

public enum BackpackControllerState
{
    NoBackpack,
    BackpackOnly,
    BackpackAndItems,
}
