namespace Tidefall.Game.Player.Weapons.Fire.Triggers;

/// <summary>One cartridge: it leaves on the first tick past the shot moment, and the next can follow at the end time.</summary>
public sealed class FireWeaponTriggerShotState(FireWeaponTrigger trigger) : FireWeaponTriggerState(trigger)
{
    private bool _fired;
    private float _elapsed;
    private float _shotTime;
    private float _endTime;

    public override void Enter()
    {
        _fired = false;
        _elapsed = 0;
        _shotTime = Trigger.Template?.ShotEventTime ?? 0;
        _endTime = Trigger.Template?.ShotActionTime ?? 0;
    }

    public override void Tick(float dt)
    {
        _elapsed += dt;
        if (!_fired && _elapsed > _shotTime)
        {
            _fired = true;
            Trigger.FireCartridge();
            // A cartridge that broke the weapon unequipped it, and the machine was reset.
            if (Trigger.CurrentState != this) return;
        }
        if (_elapsed >= _endTime) Trigger.GoTo(Trigger.AfterShotState);
    }
}
