/*
 * Slows the look and switches the HUD on entry, and passes presses and releases to the trigger.
 * Each way out goes through LeaveAim, which undoes those changes. Aiming out continues with a
 * tweened transition, while a hide or an interrupt restores the rest pose directly. A reload
 * request does nothing here, as OnReload is not overridden.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Player.Equipment;

namespace Tidefall.Game.Player.Weapons.Fire.Views;

/// <summary>Down the sights (or in the sniper's scope): the look slows, and the weapon fires from here.</summary>
public sealed class FireWeaponAimedViewState(FireWeaponController controller) : FireWeaponViewState(controller)
{
    public const float AimedSensitivity = 0.1f;
    public const string CrossbowName = "crossbow";

    private readonly GameContext _game = GameContext.Current;

    public override void Enter()
    {
        SetSensitivity(AimedSensitivity);
        Controller.Trigger.AlignEffect();
        if (Controller.IsSniperRifle)
        {
            Controller.View?.SetHandsMode(PlayerHudMode.SniperAim);
            Controller.FireEffect?.HideWeaponMesh();
        }
        else if (Controller.Holder.GetItem().GetName() != CrossbowName) Controller.View?.SetHandsMode(PlayerHudMode.FireWeaponAim);
    }

    public override void Tick(float dt) => Controller.TickRecoil(dt);

    public override void OnActionPressed() => Controller.Trigger.PressTrigger();

    public override void OnActionReleased() => Controller.Trigger.IsTriggerPressed = false;

    public override void OnAimOut()
    {
        LeaveAim();
        Controller.GoToView(Controller.AimOutState);
    }

    public override void OnHide()
    {
        LeaveAim();
        Controller.RestoreRestPose();
    }

    public override void OnInterrupt()
    {
        // OnHide undoes the aim first; the trigger is then stopped and idle entered, which a plain
        // hide does not do.
        OnHide();
        Controller.Trigger.Stop();
        Controller.GoToView(Controller.IdleState);
    }

    private void LeaveAim()
    {
        SetSensitivity(1f);
        // Pairs with HideWeaponMesh in Enter; without it a sniper rifle would stay invisible after
        // the scope.
        if (Controller.IsSniperRifle) Controller.FireEffect?.ShowWeaponMesh();
        Controller.View?.SetHandsMode(PlayerHudMode.FireWeaponWithAim);
    }

    private void SetSensitivity(float factor)
    {
        // Set before publishing, because the message carries no value.
        Controller.View?.SetLookSensitivityFactor(factor);
        _game.Events.Publish(new EventBusMessage(Topic.SettingsEvents, EventBusNames.SettingsEvents.AdditionalSensitivityChanged, null));
    }
}
