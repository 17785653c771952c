using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Fire;

/// <summary>Connects Action, Reload and Aim to the fire weapon controller while a fire weapon is in the hands.</summary>
public sealed class FireWeaponEquipmentAdapter : IItemButtonCommandListener
{
    public FireWeaponEquipmentAdapter(PlayerViewEquipmentComponent equipment) => Controller = new FireWeaponController(equipment);

    public FireWeaponController Controller { get; }

    public bool IsActive { get; private set; }

    public bool IsAiming { get; private set; }

    public void SetItem(ItemHolder holder, FireWeaponHandsController? hands) => Controller.SetItem(holder, hands);

    public void Activate()
    {
        Controller.View?.SetHandsMode(Controller.Template?.HasManualAim == true ? PlayerHudMode.FireWeaponWithAim : PlayerHudMode.FireWeapon);
        ItemButtonCommands.Subscribe<ActionPressedCommand>(this);
        ItemButtonCommands.Subscribe<ActionReleasedCommand>(this);
        ItemButtonCommands.Subscribe<ReloadCommand>(this);
        ItemButtonCommands.Subscribe<AimToggleCommand>(this);
        IsActive = true;
    }

    /// <summary>The aim ends with the weapon, so the next weapon's first aim press aims in.</summary>
    public void Deactivate()
    {
        ItemButtonCommands.Unsubscribe<ActionPressedCommand>(this);
        ItemButtonCommands.Unsubscribe<ActionReleasedCommand>(this);
        ItemButtonCommands.Unsubscribe<ReloadCommand>(this);
        ItemButtonCommands.Unsubscribe<AimToggleCommand>(this);
        Controller.Hide();
        IsActive = false;
        IsAiming = false;
    }

    public void Interrupt()
    {
        Controller.CurrentViewState?.OnInterrupt();
        IsAiming = Controller.CurrentViewState == Controller.AimedState;
    }

    public void Tick(float dt) => Controller.Tick(dt);

    public void OnCommand(IItemButtonCommand command)
    {
        var state = Controller.CurrentViewState;
        if (state == null) return;
        switch (command)
        {
            case ActionPressedCommand:
                state.OnActionPressed();
                break;
            case ActionReleasedCommand:
                state.OnActionReleased();
                break;
            case ReloadCommand:
                state.OnReload();
                break;
            case AimToggleCommand:
                if (IsAiming) state.OnAimOut();
                else state.OnAimIn();
                // A press the view refused (a reload, a transition) changes nothing, so the next press is not wasted.
                if (Controller.CurrentViewState != state) IsAiming = !IsAiming;
                break;
        }
    }
}
