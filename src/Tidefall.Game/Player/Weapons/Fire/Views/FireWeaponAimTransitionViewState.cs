namespace Tidefall.Game.Player.Weapons.Fire.Views;

/// <summary>Moving into or out of the aim: a hide or an interrupt ends it at once with the rest pose.</summary>
public abstract class FireWeaponAimTransitionViewState(FireWeaponController controller) : FireWeaponTimedViewState(controller, AimSeconds)
{
    public const float AimSeconds = 0.2f;

    public override void OnHide() => Controller.RestoreRestPose();

    public override void OnInterrupt()
    {
        OnHide();
        Controller.Trigger.Stop();
        Controller.GoToView(Controller.IdleState);
    }
}
