/*
 * Trigger names for the pistol view; Run, Aim and Show give the empty text, so playing them does
 * nothing.
 */
namespace Tidefall.Game.Player.Hands;

public sealed class PistolHandsController : FireWeaponHandsController
{
    public override string GetTriggerName(FireWeaponHandsAnimations animation) => animation switch
    {
        FireWeaponHandsAnimations.Idle => "Idle",
        FireWeaponHandsAnimations.Attack => "ShotSingle",
        FireWeaponHandsAnimations.Reload => "Reload",
        _ => "",
    };
}
