using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Bow;

/// <summary>Connects the Action button to the bow while it is in the hands.</summary>
public sealed class BowAdapter : IItemButtonCommandListener
{
    public BowAdapter(PlayerViewEquipmentComponent equipment) => Controller = new BowController(equipment);

    public BowController Controller { get; }

    public bool IsActive { get; private set; }

    public void SetItem(ItemHolder holder, BowHandsController? hands) => Controller.SetItem(holder, hands);

    public void Activate()
    {
        Controller.Equipment.View?.SetHandsMode(PlayerHudMode.MeleeWeapon);
        ItemButtonCommands.Subscribe<ActionPressedCommand>(this);
        ItemButtonCommands.Subscribe<ActionReleasedCommand>(this);
        IsActive = true;
    }

    public void Deactivate()
    {
        ItemButtonCommands.Unsubscribe<ActionPressedCommand>(this);
        ItemButtonCommands.Unsubscribe<ActionReleasedCommand>(this);
        Controller.GoTo(Controller.IdleState);
        Controller.Hide();
        IsActive = false;
    }

    /// <summary>A panel opened mid-draw lets the draw finish but starts no new one: the release never arrives.</summary>
    public void ReleaseHeld() => Controller.IsDrawHeld = false;

    public void Tick(float dt) => Controller.CurrentState?.Tick(dt);

    public void OnCommand(IItemButtonCommand command)
    {
        switch (command)
        {
            case ActionPressedCommand:
                Controller.IsDrawHeld = true;
                Controller.CurrentState?.OnActionPressed();
                break;
            case ActionReleasedCommand:
                Controller.IsDrawHeld = false;
                break;
        }
    }
}
