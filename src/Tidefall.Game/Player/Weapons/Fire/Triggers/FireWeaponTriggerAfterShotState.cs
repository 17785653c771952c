using Tidefall.Game.Core.Weapons;

namespace Tidefall.Game.Player.Weapons.Fire.Triggers;

/// <summary>Decides what follows a cartridge: empty, ready again, or the next shot of a held automatic.</summary>
public sealed class FireWeaponTriggerAfterShotState(FireWeaponTrigger trigger) : FireWeaponTriggerState(trigger)
{
    public override void Enter()
    {
        if (Trigger.Magazine <= 0) Trigger.GoTo(Trigger.EmptyState);
        else if (Trigger.Template?.FireType is FireType.Burst or FireType.Auto && Trigger.IsTriggerPressed)
        {
            Trigger.GoTo(Trigger.ShotState);
            return;
        }
        else Trigger.GoTo(Trigger.ReadyState);
        Trigger.SoundPlayer?.OnFireEnd();
    }
}
