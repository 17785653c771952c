namespace Tidefall.Game.Player.Weapons.FishingRod;

/// <summary>One state of the rod's machine; each holds its controller.</summary>
public abstract class FishingRodState(FishingRodController controller)
{
    protected FishingRodController Controller { get; } = controller;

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
