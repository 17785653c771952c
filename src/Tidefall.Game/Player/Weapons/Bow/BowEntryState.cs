/*
 * Passes straight on to ShowState as soon as it is entered.
 */
namespace Tidefall.Game.Player.Weapons.Bow;

public sealed class BowEntryState(BowController controller) : BowState(controller)
{
    public override void Enter() => Controller.GoTo(Controller.ShowState);
}
