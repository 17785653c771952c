/*
 * Marks whether the common HUD panel has already taken an options click since its last update.
 */
namespace Tidefall.Game.PlayerUi.Hud;

public enum CommonHudPanelState
{
    None = 0,
    OpenOptionsView = 1,
}
