/*
 * Answers a pull with a click instead of a shot, until a reload leaves cartridges in the magazine.
 */
namespace Tidefall.Game.Player.Weapons.Fire.Triggers;

public sealed class FireWeaponTriggerEmptyState(FireWeaponTrigger trigger) : FireWeaponTriggerState(trigger)
{
    public override void OnPull() => Trigger.SoundPlayer?.OnEmptyClick();

    public override void OnReloaded()
    {
        if (Trigger.Magazine > 0) Trigger.GoTo(Trigger.ReadyState);
    }
}
