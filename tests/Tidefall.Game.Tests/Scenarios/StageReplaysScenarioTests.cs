using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The window replays of the shop, the item looks, the languages, the shelter, the stations, the power network, the
/// creatures, ranged combat, the voyage, the bunker's keypad door and the camp, played headless: their rows by key
/// (coin packs, shop items, inventory slots), their inbox checks, the label texts of every language, the boar shot
/// down with the bow, the ammunition the guns used, the boat trip between the islands, the elevator's floors, the
/// keypad's code and the camp's alarm at dusk hold without a window too.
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
    [InlineData("stations.json")]
    [InlineData("power.json")]
    [InlineData("creatures.json")]
    [InlineData("combat.json")]
    [InlineData("voyage.json")]
    [InlineData("keypad-door.json")]
    [InlineData("camp.json")]
    public void The_window_replay_plays_through_headless_too(string replay)
    {
        WindowReplay.AssertPlaysThrough(_boot, replay);
    }
}
