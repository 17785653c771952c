/*
 * Passes the machine straight on to ShowState whenever an item is set.
 */
namespace Tidefall.Game.Player.Weapons.Melee;

public sealed class MeleeWeaponEntryState(MeleeWeaponController controller) : MeleeWeaponState(controller)
{
    public override void Enter() => Controller.GoTo(Controller.ShowState);
}
