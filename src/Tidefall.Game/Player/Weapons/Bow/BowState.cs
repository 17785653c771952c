namespace Tidefall.Game.Player.Weapons.Bow;

/// <summary>One state of the bow's machine; each holds its controller.</summary>
public abstract class BowState(BowController controller)
{
    protected BowController Controller { get; } = controller;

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
