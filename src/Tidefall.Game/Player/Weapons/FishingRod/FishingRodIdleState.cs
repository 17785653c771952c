/*
 * Rests in the base idle animation until a press starts the pull, in the same call that received
 * the press.
 */
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.FishingRod;

public sealed class FishingRodIdleState(FishingRodController controller) : FishingRodState(controller)
{
    public override void Enter() => Controller.PlayAnimation(FishingRodHandsAnimations.BaseIdle);

    public override void OnActionPressed() => Controller.GoTo(Controller.PullState);
}
