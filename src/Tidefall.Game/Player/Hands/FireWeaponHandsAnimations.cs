/*
 * Animation values shared by the fire weapon hands views.
 */
namespace Tidefall.Game.Player.Hands;

public enum FireWeaponHandsAnimations
{
    Idle,
    Attack,
    Reload,
    Run,
    Aim,
    Show,
}
