/*
 * Opens the sleep dialog on a player's interaction and listens for the number of hours chosen
 * there. Sleep then takes the payment, moves the clock and adds the energy, in that order.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.PlayerUi.Crafting;

namespace Tidefall.Game.Buildings.Stations.Utility;

/// <summary>A bed: a tap opens the sleep dialog; a paid sleep skips the hours and rests the player 10 energy an hour.</summary>
public sealed class BedComponent : EntityLogicComponent
{
    public const float EnergyPerHour = 10f;

    private readonly GameContext _game = GameContext.Current;

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (IsEvent(name, InteractionEvents.PlayerStartInteraction)) OpenSleepDialog();
    }

    public void OpenSleepDialog()
    {
        if (_game.Display.OpenDialog(UtilityStationEvents.SleepDialog, null) is UiSleepOnBedView dialog) dialog.SkipTimeAction += Sleep;
    }

    public void Sleep(int hours)
    {
        // Payment comes first, so a refusal leaves both the clock and the energy untouched.
        if (!_game.GameplayServices.TrySpendMoney(hours * UiSleepOnBedView.SKIP_ONE_HOUR_PRICE))
        {
            _game.Display.OpenDialog(CraftController.NotEnoughMoneyDialog, null);
            return;
        }
        _game.Clock.SkipHours(hours);
        // Eight hours add 80 energy; with no world or player this step is skipped.
        _game.WorldIfAny?.PlayerEntity?.Stats.MainStats.Energy.Add(hours * EnergyPerHour);
    }
}
