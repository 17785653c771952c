using System.Numerics;
using Tidefall.Game.Creatures.Humanoids;
using Tidefall.Game.Level;
using Tidefall.Game.Level.RebelBase;
using Tidefall.Game.Player.View;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The big island's camp through the real start-up: who sounds the alarm, and where the guards sit down.</summary>
public sealed class CampGuardsScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();
    private readonly RebelBaseLocationLogicComponent _camp;

    public CampGuardsScenarioTests()
    {
        GameClock.Freeze(new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        _boot.NewGameOnTheBigIsland();
        _camp = Assert.Single(_boot.Host.Engine.Objects.FindAll<RebelBaseLocationLogicComponent>());
        // Near enough to man the camp, too far for any guard to see the player.
        LevelManager.Instance!.Player!.Position = _camp.Transform.Position + new Vector3(-60, 1, 0);
        Assert.True(_boot.Host.StepUntil(() => _camp.Data!.IsActivated, 10 * 60), "the camp never manned itself");
    }

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    private static PlayerViewController View => Assert.IsType<PlayerViewController>(LevelManager.Instance!.PlayerView);

    private List<NavigationWaypoint> Waypoints(string group)
    {
        Assert.True(_camp.TryGetWaypoints(group, out var points, onlyFree: false));
        return points;
    }

    [Fact]
    public void The_guard_who_sounds_the_alarm_hands_everyone_the_player_runs_to_the_speaker_again_and_then_attacks()
    {
        var caller = _camp.LivingEnemies[0];
        var speakerPoint = Assert.Single(Waypoints(RebelBaseLocationLogicComponent.AlertSpeakerPoint));
        caller.AlertIfNoTarget(View.OwnTarget!);
        Assert.True(_boot.Host.StepUntil(() => speakerPoint.IsBusy, 60), "the caller never headed for the speaker");
        Assert.True(_boot.Host.StepUntil(() => _camp.IsAlarmRaised, 30 * 60), "nobody sounded the alarm");

        Assert.All(_camp.LivingEnemies, e =>
        {
            Assert.Same(View.OwnTarget, e.CurrentTarget);
            Assert.True(e.Behaviour!.States.AlertedByBase);
        });
        // The reset came inside "_enable": the caller's sequence goes on from its second child and runs there once more.
        _boot.Host.Step();
        Assert.Same(speakerPoint, caller.Behaviour!.States.Waypoint);
        Assert.True(speakerPoint.IsBusy);
        Assert.False(caller.Mover!.Stopped);
        Assert.Equal(caller.Template!.SpeedRun, caller.Mover.Speed);

        // Back at the speaker the alarm is already on: the attack loop takes over and it heads for the player.
        var chase = caller.Behaviour.States.ChaseState;
        var player = LevelManager.Instance!.Player!;
        Assert.True(_boot.Host.StepUntil(() => Vector3.Distance(chase.ChosenPosition, player.Position) <= caller.Template!.AttackDistance, 20 * 60),
            "the caller never went for the player");
        Assert.Empty(_boot.Errors);
    }

    /// <summary>Seats already held are never taken; with every seat held the guards only idle and patrol.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_guard_resting_at_the_campfire_only_ever_takes_a_free_seat(int freeSeats)
    {
        var seats = Waypoints(RebelBaseLocationLogicComponent.CampfirePoint);
        Assert.True(seats.Count > 1);
        var free = seats.Take(freeSeats).ToList();
        foreach (var seat in seats.Skip(freeSeats)) seat.IsBusy = true;

        var sat = false;
        for (var second = 0; second < 240; second++)
        {
            _boot.Host.Step(60);
            foreach (var guard in _camp.LivingEnemies)
            {
                if (guard.Behaviour!.States.Waypoint is not { Type: RebelBaseLocationLogicComponent.CampfirePoint } seat) continue;
                Assert.Contains(seat, free);
                sat = true;
            }
            if (sat) break;
        }

        Assert.Equal(freeSeats > 0, sat);
        Assert.Empty(_boot.Errors);
    }
}
