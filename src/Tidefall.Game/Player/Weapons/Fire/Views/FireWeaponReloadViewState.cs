/*
 * Starts the trigger's reload on entry and finishes it through the controller when the time is up;
 * presses are ignored meanwhile.
 */
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Fire.Views;

/// <summary>Three seconds of reloading; the cartridges move from the pockets only when it completes.</summary>
public sealed class FireWeaponReloadViewState(FireWeaponController controller) : FireWeaponTimedViewState(controller, ReloadSeconds)
{
    public const float ReloadSeconds = 3f;

    public override void Enter()
    {
        base.Enter();
        Controller.Trigger.StartReload();
        Controller.PlayAnimation(FireWeaponHandsAnimations.Reload);
    }

    public override void OnInterrupt()
    {
        // Stops the reload sound, and leaving here means FinishReload is not reached, so the
        // magazine gains nothing.
        Controller.Trigger.Stop();
        Controller.GoToView(Controller.IdleState);
    }

    protected override void OnElapsed()
    {
        Controller.FinishReload();
        Controller.GoToView(Controller.IdleState);
    }
}
