/*
 * Passes presses to the trigger and keeps the hands' animation in step with the trigger's state,
 * while a reload or an aim request moves the view to another state. _firingAnimation links the
 * press, which starts the attack animation, to Tick, which ends it.
 */
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Fire.Views;

/// <summary>Ready in the hands: fires, reloads and aims from here.</summary>
public sealed class FireWeaponIdleViewState(FireWeaponController controller) : FireWeaponViewState(controller)
{
    private bool _firingAnimation;

    public override void Enter() => Controller.PlayAnimation(FireWeaponHandsAnimations.Idle);

    public override void Tick(float dt)
    {
        var trigger = Controller.Trigger;
        trigger.AlignEffect();
        Controller.TickRecoil(dt);
        // Waits for the trigger to rest in empty or ready. A held automatic goes from after-shot
        // straight back to shot, so its attack animation is not cut between cartridges.
        if (!_firingAnimation || (trigger.CurrentState != trigger.EmptyState && trigger.CurrentState != trigger.ReadyState)) return;
        _firingAnimation = false;
        Controller.PlayAnimation(FireWeaponHandsAnimations.Idle);
    }

    public override void OnActionPressed()
    {
        var trigger = Controller.Trigger;
        // Read before the press, so that only a press that starts a shot plays the attack: ready
        // to shot does, an empty click does not.
        var wasShot = trigger.CurrentState == trigger.ShotState;
        trigger.PressTrigger();
        _firingAnimation = !wasShot && trigger.CurrentState == trigger.ShotState;
        if (_firingAnimation) Controller.PlayAnimation(FireWeaponHandsAnimations.Attack);
    }

    public override void OnActionReleased()
    {
        if (_firingAnimation) Controller.PlayAnimation(FireWeaponHandsAnimations.Idle);
        Controller.Trigger.IsTriggerPressed = false;
    }

    public override void OnReload()
    {
        if (Controller.CanReload()) Controller.GoToView(Controller.ReloadState);
    }

    public override void OnAimIn()
    {
        if (Controller.Template?.HasManualAim == true) Controller.GoToView(Controller.AimInState);
    }

    public override void OnInterrupt() => Controller.Trigger.Stop();
}
