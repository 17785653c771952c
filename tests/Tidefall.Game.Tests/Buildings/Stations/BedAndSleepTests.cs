/*
 * Tests sleeping in a bed through its real dialog, in a newly started game with the bed created in
 * the current level. Tap raises the interaction event and returns the dialog it opened; tests then
 * set the scroll bar, click through the UI listener and step the host so that closing takes
 * effect. Results are read from the shared game context: the wallet, the player's energy and the
 * clock.
 */
using Tidefall.Game.Buildings.Stations.Utility;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Interaction;
using Tidefall.Game.PlayerUi.Crafting.Panel;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Game.World.Time;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Tests.Buildings.Stations;

/// <summary>A bed set down in a new game: its sleep dialog on the shipped layout, and sleeps paid or refused.</summary>
public sealed class BedAndSleepTests : IDisposable
{
    private readonly GameBoot _boot = new();
    private readonly EntityController _bed;

    public BedAndSleepTests()
    {
        _boot.StartNewGame();
        _bed = GameContext.Current.Level.LevelEntityRegistry!.CreateEntityByTemplateName("bed", null, false)!;
        GameContext.Current.Level.LevelEntityRegistry.RestoreNewEntities();
    }

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// Calls the click handler directly with no pointer data, so no screen position or hit test is
    /// involved.
    /// </summary>
    private static void Click(SceneObject obj) => ((IUiPointerHandler)UiEventListener.Get(obj)).OnClick(null!);

    private static GameTimeController Clock => GameContext.Current.Clock;

    /// <summary>
    /// Hours since day zero: whole days plus the elapsed share of the current cycle. Including the
    /// day keeps differences right when a sleep crosses midnight.
    /// </summary>
    private static float Hours => (Clock.DayOfYear + Clock.CycleTime / GameTimeController.CycleLength) * 24f;

    private UiSleepOnBedView Tap()
    {
        _bed.RaiseEvent(InteractionEvents.PlayerStartInteraction, null);
        // Closed dialogs may still be found among the objects, so only living ones count, and
        // exactly one must be open.
        return Assert.Single(_boot.Host.Engine.Objects.FindAll<UiSleepOnBedView>(), v => v.IsAlive);
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 6)]
    [InlineData(0.999f, 11)]
    [InlineData(1f, 12)]
    public void The_slider_gives_whole_hours_from_one_to_twelve_and_the_labels_follow(float position, int hours)
    {
        var dialog = Tap();
        // Right from the opening, before the slider has moved.
        Assert.Equal(("1/12", "1"), (dialog.HourLabel!.Text, dialog.PriceLabel!.Text));
        dialog.ScrollBar!.Value = position;
        // The hours are 1 plus the whole part of position * 11: 0.5 gives 5.5 and so 6, 0.999
        // gives 10.989 and so 11. Only the very end reaches 12.
        Assert.Equal(hours, UiSleepOnBedView.HoursAt(position));
        Assert.Equal(($"{hours}/12", $"{hours}"), (dialog.HourLabel.Text, dialog.PriceLabel.Text));
        Click(dialog.CloseWindowButton!);
        _boot.Host.Step();
        Assert.False(dialog.IsAlive);
    }

    [Fact]
    public void A_paid_sleep_moves_the_clock_and_rests_the_player_and_an_unpaid_one_changes_nothing()
    {
        var wallet = GameContext.Current.Wallet;
        var energy = GameContext.Current.World.PlayerEntity!.Stats.MainStats.Energy;
        // Eight coins pay for exactly eight hours at one coin an hour, leaving none for the second
        // attempt.
        wallet.SetMoney(8, 8);
        energy.Value = 10;
        var before = Hours;

        var dialog = Tap();
        // 7.5 of the 11 steps gives 7 + 1 = 8 hours. Aiming at the middle of a step keeps float
        // rounding from tipping it to a neighbour.
        dialog.ScrollBar!.Value = 7.5f / 11f;
        Click(dialog.SkipTimeButton!);
        _boot.Host.Step();
        Assert.False(dialog.IsAlive);
        Assert.Equal(0, wallet.GetMoney());
        Assert.Equal(8f, Hours - before, 2);
        // Energy wears off by the frame, a little.
        Assert.Equal(Math.Min(90f, energy.MaxValue), energy.Value, 1);
        var rested = energy.Value;

        // No coins left: the not-enough-money dialog, and the clock and energy stay.
        before = Hours;
        var refused = Tap();
        // The slider is untouched, so this asks for the shortest sleep, one hour for one coin, and
        // even that is refused.
        Click(refused.SkipTimeButton!);
        _boot.Host.Step();
        Assert.Single(_boot.Host.Engine.Objects.FindAll<InGameNotEnoughMoneyDialog>(), v => v.IsAlive);
        Assert.Equal(0, wallet.GetMoney());
        Assert.Equal(before, Hours, 1);
        Assert.Equal(rested, energy.Value, 1);
    }
}
