/*
 * Routes Action button commands to a derived item adapter. Activate sets the HUD mode and
 * subscribes, OnCommand turns each command into a press or release hook, and Deactivate
 * unsubscribes and lets the item clean up. The owner must pair the two calls, since the
 * subscriptions last from one to the other.
 */
using Tidefall.Game.Player.Commands;
using Tidefall.Game.Player.Equipment;

namespace Tidefall.Game.Player.Weapons;

/// <summary>
/// An item driven by the Action button alone, on the melee HUD: a press and a release while it is in the hands.
/// </summary>
public abstract class ActionButtonAdapter : IItemButtonCommandListener
{
    public bool IsActive { get; private set; }

    protected abstract IEquipmentPlayerView? View { get; }

    public void Activate()
    {
        View?.SetHandsMode(PlayerHudMode.MeleeWeapon);
        ItemButtonCommands.Subscribe<ActionPressedCommand>(this);
        ItemButtonCommands.Subscribe<ActionReleasedCommand>(this);
        IsActive = true;
    }

    public void Deactivate()
    {
        ItemButtonCommands.Unsubscribe<ActionPressedCommand>(this);
        ItemButtonCommands.Unsubscribe<ActionReleasedCommand>(this);
        // Runs after both unsubscriptions, so the cleanup hook works on an item that is no longer
        // subscribed; IsActive is still true inside it.
        OnDeactivated();
        IsActive = false;
    }

    public void OnCommand(IItemButtonCommand command)
    {
        switch (command)
        {
            case ActionPressedCommand:
                OnActionPressed();
                break;
            case ActionReleasedCommand:
                OnActionReleased();
                break;
        }
    }

    public abstract void Tick(float dt);

    protected abstract void OnDeactivated();

    protected abstract void OnActionPressed();

    protected abstract void OnActionReleased();
}
