/*
 * Checks what time does to a running game in two cases: while the options view is open, and across
 * a return to the main menu. The first test compares a snapshot of clock and stats before, during
 * and after the pause. The second saves, exits, moves the frozen clock forward and continues,
 * listening for level events from the menu onwards. Disposal resets the clock, which is static and
 * would otherwise stay frozen for later tests.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Frontend.InGame;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Locations;
using Tidefall.Game.World;
using Tidefall.Game.World.Time;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The running game held by the in-game options, and a saved game continued a day later.</summary>
public sealed class PauseAndContinueScenarioTests : IDisposable, IEventBusListener
{
    private static readonly DateTime Start = new(2030, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    private readonly GameBoot _boot = new();
    private readonly List<string> _levelEvents = [];

    public PauseAndContinueScenarioTests() => GameClock.Freeze(Start);

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    void IEventBusListener.OnEventBusMessage(EventBusMessage message) => _levelEvents.Add(message.Name ?? "");

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    /// <summary>
    /// A tuple of floats, so two snapshots are equal only if all three values match exactly; the
    /// slightest drift during the pause fails the comparison.
    /// </summary>
    private static (float CycleTime, float Hunger, float Thirst) Held()
    {
        var stats = World.PlayerEntity!.Stats.MainStats;
        return (GameTimeController.Instance!.CycleTime, stats.Hunger.Value, stats.Thirst.Value);
    }

    /// <summary>
    /// The pattern also covers a world controller that is still null, so polling can begin before
    /// one exists.
    /// </summary>
    private void WaitForIsland() =>
        Assert.True(_boot.Host.StepUntil(() => World is { IsBuilt: true } && !World.IsInTransition() && LevelManager.Instance?.CurrentSceneData != null, 1200),
            "the island did not load: " + string.Join(" | ", _boot.Errors));

    [Fact]
    public void While_the_in_game_options_show_the_clock_and_the_stats_stand_still_and_run_on_once_they_close()
    {
        _boot.StartNewGame();
        _boot.Host.Step(60);
        var before = Held();
        var options = UiIngameOptionsView.Open()!;
        Assert.True(World.IsPaused());
        _boot.Host.Step(360);
        Assert.Equal(before, Held());

        options.Close();
        _boot.Host.Step(60);
        Assert.False(World.IsPaused());
        Assert.True(Held().CycleTime > before.CycleTime, "the clock did not run on after the options closed");
    }

    [Fact]
    public void A_continue_a_day_later_is_no_arrival_by_travel_and_renews_no_location()
    {
        _boot.StartNewGame();
        // Published before the exit, so that there is a saved game for the continue to load.
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.SaveGame, EventBusNames.SaveGame.SaveGameSync, null));
        World.ExitToMainMenu();
        // Subscribed after the exit, so events from the first session are not in the list.
        EventBusController.GetInstance().Subscribe(Topic.LevelEvents, this);
        // 26 hours on from 09:00 on 1 March is 11:00 on 2 March, more than a full day.
        GameClock.Freeze(Start.AddHours(26));

        Assert.True(World.ContinueGame());
        Assert.True(World.IsInTransition());
        Assert.False(World.IsArrivingByTravel());
        WaitForIsland();
        Assert.DoesNotContain(LocationRenewalLogicComponent.LOCATION_RENEW_MESSAGE_NAME, _levelEvents);
        Assert.Empty(_boot.Errors);
    }
}
