/*
 * Trigger names for the bazooka view, which HandsController registers at Init and plays by value.
 * Aim maps to the empty text, so it is neither registered nor played.
 */
namespace Tidefall.Game.Player.Hands;

public sealed class BazookaHandsController : FireWeaponHandsController
{
    public override string GetTriggerName(FireWeaponHandsAnimations animation) => animation switch
    {
        FireWeaponHandsAnimations.Idle => "Idle",
        FireWeaponHandsAnimations.Attack => "Attack",
        FireWeaponHandsAnimations.Reload => "Reload",
        FireWeaponHandsAnimations.Run => "Run",
        FireWeaponHandsAnimations.Show => "Show",
        _ => "",
    };
}
