/*
 * Outcome of checking the selected craftable; StartCraft goes ahead only on Ok.
 */
namespace Tidefall.Game.PlayerUi.Crafting;

public enum CraftSettingsState
{
    Ok,
    NeedBench,
    NotEnoughResources,
}
