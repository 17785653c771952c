/*
 * Passes straight on to the show state from inside Enter.
 */
namespace Tidefall.Game.Player.Weapons.Fire.Views;

public sealed class FireWeaponEntryViewState(FireWeaponController controller) : FireWeaponViewState(controller)
{
    public override void Enter() => Controller.GoToView(Controller.ShowState);
}
