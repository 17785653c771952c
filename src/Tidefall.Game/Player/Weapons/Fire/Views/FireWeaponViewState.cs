namespace Tidefall.Game.Player.Weapons.Fire.Views;

/// <summary>One state of what the player sees and does with the weapon in hand; each holds its controller.</summary>
public abstract class FireWeaponViewState(FireWeaponController controller)
{
    protected FireWeaponController Controller { get; } = controller;

    public virtual void Enter()
    {
    }

    public virtual void Tick(float dt)
    {
    }

    public virtual void OnActionPressed()
    {
    }

    public virtual void OnActionReleased()
    {
    }

    public virtual void OnReload()
    {
    }

    public virtual void OnAimIn()
    {
    }

    public virtual void OnAimOut()
    {
    }

    public virtual void Exit()
    {
    }

    public virtual void OnInterrupt()
    {
    }

    public virtual void OnHide()
    {
    }
}
