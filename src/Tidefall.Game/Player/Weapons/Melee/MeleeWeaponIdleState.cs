/*
 * Rests in the idle animation until a press starts a swing, which needs a weapon template.
 */
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Melee;

public sealed class MeleeWeaponIdleState(MeleeWeaponController controller) : MeleeWeaponState(controller)
{
    public override void Enter() => Controller.PlayAnimation(MeleeHandsAnimations.Idle);

    public override void OnActionPressed()
    {
        if (Controller.Template != null) Controller.GoTo(Controller.AttackState);
    }
}
