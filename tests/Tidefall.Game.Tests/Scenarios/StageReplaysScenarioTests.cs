using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The window replays of the shop, the item looks, the languages, the shelter and the power network, played headless: their rows by key (coin
/// packs, shop items), their inbox checks and the label texts of every language hold without a window too.
/// </summary>
public sealed class StageReplaysScenarioTests : IDisposable
{
    private readonly GameBoot _boot = new();

    public StageReplaysScenarioTests() => GameClock.Freeze(FirstPlayableRunScenarioTests.Start);

    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    [Theory]
    [InlineData("shop.json")]
    [InlineData("looks.json")]
    [InlineData("languages.json")]
    [InlineData("build-shelter.json")]
    [InlineData("power.json")]
    public void The_window_replay_plays_through_headless_too(string replay)
    {
        WindowReplay.AssertPlaysThrough(_boot, replay);
    }
}
