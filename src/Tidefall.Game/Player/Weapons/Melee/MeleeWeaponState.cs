namespace Tidefall.Game.Player.Weapons.Melee;

/// <summary>One state of the melee weapon's machine; each holds its controller.</summary>
public abstract class MeleeWeaponState(MeleeWeaponController controller)
{
    protected MeleeWeaponController Controller { get; } = controller;

    public virtual void Enter()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public virtual void OnActionPressed()
    {
    }

    public virtual void Exit()
    {
    }
}
