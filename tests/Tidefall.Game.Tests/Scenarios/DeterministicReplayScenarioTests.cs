using Tidefall.Game.Context;
using Tidefall.Game.Saving;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Scenarios;

/// <summary>
/// The same script and seed give the same game: two plays of the first playable run save the same files. The
/// clock is held at one instant for both, so even the save time stamps agree and nothing needs masking.
/// </summary>
public sealed class DeterministicReplayScenarioTests
{
    [Fact]
    public void Two_plays_of_the_first_playable_replay_with_one_seed_save_the_same_game()
    {
        var first = PlayAndReadSaves();
        var second = PlayAndReadSaves();

        Assert.NotEmpty(first);
        Assert.Equal(first.Keys, second.Keys);
        foreach (var (file, text) in first) Assert.True(text == second[file], $"{file} differs:\n{text}\n---\n{second[file]}");
    }

    /// <summary>One play on a fresh data folder; every save file deciphered, by name.</summary>
    private static SortedDictionary<string, string> PlayAndReadSaves()
    {
        using var boot = new GameBoot();
        GameClock.Freeze(FirstPlayableRunScenarioTests.Start);
        try
        {
            GameRandom.Seed(1);
            var script = WindowReplay.Play(boot, File.ReadAllText(WindowReplay.PathOf("first-playable.json")));
            Assert.True(script.Failure == null, script.Failure);
            var store = GameContext.Current.SaveFiles;
            var saves = new SortedDictionary<string, string>(StringComparer.Ordinal);
            foreach (var path in Directory.EnumerateFiles(store.SaveDirectory, "*" + SaveFilesStorage.Extension))
            {
                var module = Path.GetFileNameWithoutExtension(path);
                saves[module] = store.Read(module, SaveSecrets.SavePassword);
            }
            return saves;
        }
        finally
        {
            GameClock.Reset();
        }
    }
}
