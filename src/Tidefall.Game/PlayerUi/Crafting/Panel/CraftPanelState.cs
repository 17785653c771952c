/*
 * Selects which child view CraftDescriptionView makes visible.
 */
namespace Tidefall.Game.PlayerUi.Crafting.Panel;

public enum CraftPanelState
{
    CraftSettings = 0,
    CraftInProgress = 1,
}
