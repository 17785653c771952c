using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Melee;

/// <summary>Connects the Action button to the melee controller while a melee weapon or tool is in the hands.</summary>
public sealed class MeleeWeaponAdapter : IItemButtonCommandListener
{
    public MeleeWeaponAdapter(PlayerViewEquipmentComponent equipment) => Controller = new MeleeWeaponController(equipment);

    public MeleeWeaponController Controller { get; }

    public bool IsActive { get; private set; }

    public void SetItem(ItemHolder holder, MeleeHandsController? hands) => Controller.SetItem(holder, hands);

    public void Activate()
    {
        Controller.Equipment.View?.SetHandsMode(PlayerHudMode.MeleeWeapon);
        ItemButtonCommands.Subscribe<ActionPressedCommand>(this);
        ItemButtonCommands.Subscribe<ActionReleasedCommand>(this);
        IsActive = true;
    }

    public void Deactivate()
    {
        Controller.GoToIdle();
        Controller.Hide();
        ItemButtonCommands.Unsubscribe<ActionPressedCommand>(this);
        ItemButtonCommands.Unsubscribe<ActionReleasedCommand>(this);
        IsActive = false;
    }

    public void Interrupt() => Controller.GoToIdle();

    public void Tick(float dt) => Controller.CurrentState?.Tick(dt);

    public void OnCommand(IItemButtonCommand command)
    {
        switch (command)
        {
            case ActionPressedCommand:
                Controller.IsAttackHeld = true;
                Controller.CurrentState?.OnActionPressed();
                break;
            case ActionReleasedCommand:
                Controller.IsAttackHeld = false;
                break;
        }
    }
}
