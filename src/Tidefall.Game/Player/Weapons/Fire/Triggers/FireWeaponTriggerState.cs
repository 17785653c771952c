namespace Tidefall.Game.Player.Weapons.Fire.Triggers;

/// <summary>One state of the trigger machine; each holds its trigger.</summary>
public abstract class FireWeaponTriggerState(FireWeaponTrigger trigger)
{
    protected FireWeaponTrigger Trigger { get; } = trigger;

    public virtual void Enter()
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public virtual void OnPull()
    {
    }

    public virtual void OnReloaded()
    {
    }
}
