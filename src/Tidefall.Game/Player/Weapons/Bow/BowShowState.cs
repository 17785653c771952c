using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Bow;

/// <summary>The bow is drawn for a moment before it can shoot.</summary>
public sealed class BowShowState(BowController controller) : BowState(controller)
{
    public const float Duration = 0.3f;

    private float _elapsed;

    public override void Enter()
    {
        _elapsed = 0;
        Controller.PlayAnimation(BowHandsAnimations.Show);
    }

    public override void Tick(float dt)
    {
        _elapsed += dt;
        if (_elapsed >= Duration) Controller.GoTo(Controller.IdleState);
    }
}
