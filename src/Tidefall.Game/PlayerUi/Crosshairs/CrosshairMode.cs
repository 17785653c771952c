/*
 * Tells UiCrosshairView which crosshair to show: none, circle or fire weapon.
 */
namespace Tidefall.Game.PlayerUi.Crosshairs;

public enum CrosshairMode
{
    Off = 0,
    Circle = 1,
    FireWeapon = 2,
}
