/*
 * CraftInProgress makes Tick advance the process and blocks selecting or starting another craft.
 */
namespace Tidefall.Game.PlayerUi.Crafting;

public enum CraftControllerState
{
    CraftSettings,
    CraftInProgress,
}
