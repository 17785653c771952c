/*
 * Plays the draw animation and sets the default field of view, then goes to idle when the time is
 * up or on an interrupt. Presses do nothing until then.
 */
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Fire.Views;

/// <summary>The weapon is drawn for a moment before it can fire.</summary>
public sealed class FireWeaponShowViewState(FireWeaponController controller) : FireWeaponTimedViewState(controller, ShowSeconds)
{
    public const float ShowSeconds = 0.3f;
    /// <summary>
    /// Half of ShowSeconds, so the field of view settles before idle begins.
    /// </summary>
    public const float FieldOfViewSeconds = 0.15f;

    public override void Enter()
    {
        base.Enter();
        Controller.PlayAnimation(FireWeaponHandsAnimations.Show);
        if (Controller.Template is { } template) Controller.TweenFieldOfView(template.DefaultFieldOfView, FieldOfViewSeconds);
    }

    public override void OnInterrupt() => Controller.GoToView(Controller.IdleState);

    protected override void OnElapsed() => Controller.GoToView(Controller.IdleState);
}
