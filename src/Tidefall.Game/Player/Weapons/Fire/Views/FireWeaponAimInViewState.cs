/*
 * Tweens the field of view and the hands to the template's aim values over AimSeconds, then hands
 * over to the aimed state.
 */
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Fire.Views;

public sealed class FireWeaponAimInViewState(FireWeaponController controller) : FireWeaponAimTransitionViewState(controller)
{
    public override void Enter()
    {
        base.Enter();
        // Needs a template; the idle state comes here only when Template.HasManualAim is true.
        var aim = Controller.Template!.ManualAim;
        Controller.TweenFieldOfView(aim.AimFieldOfView, AimSeconds);
        Controller.TweenHandsPose(aim.AimPosition, aim.AimRotation, AimSeconds);
        Controller.PlayAnimation(FireWeaponHandsAnimations.Aim);
    }

    protected override void OnElapsed() => Controller.GoToView(Controller.AimedState);
}
