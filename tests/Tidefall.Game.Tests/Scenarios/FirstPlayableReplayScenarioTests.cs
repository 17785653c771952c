using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>The window's replay of the first playable run, played headless; a class of its own so it runs beside the run.</summary>
public sealed class FirstPlayableReplayScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public FirstPlayableReplayScenarioTests() => GameClock.Freeze(FirstPlayableRunScenarioTests.Start);

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    /// <summary>The window's replay (CI) waits for what it needs and checks where it ends; headless, every wait and check holds too.</summary>
    [Fact]
    public void The_window_replay_of_the_run_plays_through_headless_too()
    {
        WindowReplay.AssertPlaysThrough(_boot, "first-playable.json");
    }
}
