/*
 * Chooses the first resting state from the magazine count and leaves at once, inside Enter.
 */
namespace Tidefall.Game.Player.Weapons.Fire.Triggers;

public sealed class FireWeaponTriggerEntryState(FireWeaponTrigger trigger) : FireWeaponTriggerState(trigger)
{
    public override void Enter() => Trigger.GoTo(Trigger.Magazine <= 0 ? Trigger.EmptyState : Trigger.ReadyState);
}
