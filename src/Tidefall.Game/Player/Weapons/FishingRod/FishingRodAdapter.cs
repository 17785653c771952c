using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.FishingRod;

/// <summary>Connects the Action button to the rod while it is in the hands.</summary>
public sealed class FishingRodAdapter : IItemButtonCommandListener
{
    public FishingRodAdapter(PlayerViewEquipmentComponent equipment) => Controller = new FishingRodController(equipment);

    public FishingRodController Controller { get; }

    public bool IsActive { get; private set; }

    public void SetItem(ItemHolder holder, FishingRodHandsController? hands) => Controller.SetItem(holder, hands);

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

    /// <summary>A panel opened mid-pull lets the pull finish but starts no new one: the release never arrives.</summary>
    public void ReleaseHeld() => Controller.IsPullHeld = false;

    public void Tick(float dt) => Controller.Tick(dt);

    public void OnCommand(IItemButtonCommand command)
    {
        switch (command)
        {
            case ActionPressedCommand:
                Controller.PressAction();
                break;
            case ActionReleasedCommand:
                Controller.IsPullHeld = false;
                break;
        }
    }
}
