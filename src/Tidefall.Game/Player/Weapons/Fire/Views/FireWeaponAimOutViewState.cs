/*
 * Tweens the field of view and the hands back to rest, then returns to idle; the aimed state has
 * already restored the look sensitivity and HUD mode.
 */
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Fire.Views;

public sealed class FireWeaponAimOutViewState(FireWeaponController controller) : FireWeaponAimTransitionViewState(controller)
{
    public override void Enter()
    {
        base.Enter();
        Controller.TweenFieldOfView(Controller.Template!.DefaultFieldOfView, AimSeconds);
        Controller.TweenHandsToRest(AimSeconds);
        Controller.PlayAnimation(FireWeaponHandsAnimations.Idle);
    }

    protected override void OnElapsed() => Controller.GoToView(Controller.IdleState);
}
