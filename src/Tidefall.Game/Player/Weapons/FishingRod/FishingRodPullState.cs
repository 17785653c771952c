using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.FishingRod;

/// <summary>One pull; a held button pulls again. A pull that ends released stays here until the next press.</summary>
public sealed class FishingRodPullState(FishingRodController controller) : FishingRodState(controller)
{
    public const float Cycle = 0.5f;

    private float _elapsed;

    public override void Enter()
    {
        _elapsed = 0;
        Controller.PlayAnimation(FishingRodHandsAnimations.Pull);
    }

    public override void Tick(float dt)
    {
        _elapsed += dt;
        if (_elapsed >= Cycle && Controller.IsPullHeld) Controller.GoTo(this);
    }
}
