using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.FishingRod;

/// <summary>The rod is brought out for a moment before it can pull.</summary>
public sealed class FishingRodShowState(FishingRodController controller) : FishingRodState(controller)
{
    public const float Duration = 0.3f;

    private float _elapsed;

    public override void Enter()
    {
        _elapsed = 0;
        Controller.PlayAnimation(FishingRodHandsAnimations.Show);
    }

    public override void Tick(float dt)
    {
        _elapsed += dt;
        if (_elapsed >= Duration) Controller.GoTo(Controller.IdleState);
    }
}
