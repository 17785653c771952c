/*
 * Passes straight on to the show state from inside Enter.
 */
namespace Tidefall.Game.Player.Weapons.FishingRod;

public sealed class FishingRodEntryState(FishingRodController controller) : FishingRodState(controller)
{
    public override void Enter() => Controller.GoTo(Controller.ShowState);
}
