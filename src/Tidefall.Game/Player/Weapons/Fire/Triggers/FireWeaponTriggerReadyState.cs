/*
 * Turns a pull into a shot; the cartridge itself leaves later, in the shot state's Tick.
 */
namespace Tidefall.Game.Player.Weapons.Fire.Triggers;

public sealed class FireWeaponTriggerReadyState(FireWeaponTrigger trigger) : FireWeaponTriggerState(trigger)
{
    public override void OnPull()
    {
        Trigger.GoTo(Trigger.ShotState);
        Trigger.SoundPlayer?.OnFireStart();
    }
}
