/*
 * Feeds Action button presses and releases into the melee controller it owns. A press sets the
 * held flag before the current state is told, a release only clears the flag, and Tick drives the
 * state's timers.
 */
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Player.Hands;

namespace Tidefall.Game.Player.Weapons.Melee;

/// <summary>Connects the Action button to the melee controller while a melee weapon or tool is in the hands.</summary>
public sealed class MeleeWeaponAdapter(PlayerViewEquipmentComponent equipment) : ActionButtonAdapter
{
    public MeleeWeaponController Controller { get; } = new(equipment);

    protected override IEquipmentPlayerView? View => Controller.Equipment.View;

    public void SetItem(ItemHolder holder, MeleeHandsController? hands) => Controller.SetItem(holder, hands);

    public void Interrupt() => Controller.GoToIdle();

    public override void Tick(float dt) => Controller.CurrentState?.Tick(dt);

    protected override void OnDeactivated()
    {
        // The idle state does nothing on a tick, so a swing cut off here before its hit moment
        // never lands.
        Controller.GoToIdle();
        Controller.Hide();
    }

    protected override void OnActionPressed()
    {
        Controller.IsAttackHeld = true;
        Controller.CurrentState?.OnActionPressed();
    }

    protected override void OnActionReleased() => Controller.IsAttackHeld = false;
}
