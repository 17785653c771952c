using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Saving;

/// <summary>
/// A full save of the start island (every record kind the game writes: player, vehicles with their entity, a
/// dropped bag, stations with pending results, spawn zones of each kind, records of components not built yet,
/// level-logic state) through the real slot loader and writer. "full_save.json" was written by an earlier build
/// and is kept as it was: it must load as it is and be saved again with the same keys and values.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SaveRoundTripTests : IDisposable
{
    private const string World = "WorldData_0";

    // The fixture's logout time: a save writes the time of writing, so the clock stands there.
    private static readonly DateTime WrittenAt = new(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly DataFixture _data = new();
    private readonly SavingHost _s;

    public SaveRoundTripTests()
    {
        _s = new SavingHost();
        _s.Manager.WorldSource = null;
        _ = new GameDataCatalogue(_data.Load(DataFixture.ShippedFiles()));
        GameClock.Freeze(WrittenAt);
    }

    public void Dispose()
    {
        _s.Dispose();
        _data.Dispose();
    }

    private static string FullSave => File.ReadAllText(Path.Combine(DataFixture.RepoRoot, "tests", "Tidefall.Game.Tests", "Fixtures", "saves", "full_save.json"));

    [Fact]
    public void A_save_of_an_earlier_build_loads_and_is_saved_again_key_by_key()
    {
        var before = JsonNode.Parse(FullSave);
        SavingHost.Store.WriteSync(World, FullSave, SavingHost.Password);

        var model = _s.Manager.GetWorldSaveModel();
        Assert.False(model.IsNewGame);
        _s.Manager.SaveSync();

        var after = JsonNode.Parse(SavingHost.Store.Read(World, SavingHost.Password));
        Assert.Empty(Differences(before, after, ""));
        Assert.DoesNotContain(_s.Logged, l => l.Type is LogType.Warning or LogType.Error or LogType.Exception);
    }

    /// <summary>Every key, in order, and every value of the two trees; each difference named by its key path.</summary>
    internal static List<string> Differences(JsonNode expected, JsonNode actual, string path)
    {
        var found = new List<string>();
        if (expected.Kind != actual.Kind)
        {
            found.Add($"{path}: {expected.Kind} was written as {actual.Kind}");
            return found;
        }
        switch (expected.Kind)
        {
            case JsonNodeKind.Object:
                if (!expected.Keys.SequenceEqual(actual.Keys))
                    found.Add($"{path}: keys [{string.Join(", ", expected.Keys)}] were written as [{string.Join(", ", actual.Keys)}]");
                for (var i = 0; i < Math.Min(expected.Count, actual.Count); i++)
                    found.AddRange(Differences(expected[i], actual[i], $"{path}.{expected.Keys[i]}"));
                break;
            case JsonNodeKind.Array:
                if (expected.Count != actual.Count) found.Add($"{path}: {expected.Count} elements were written as {actual.Count}");
                for (var i = 0; i < Math.Min(expected.Count, actual.Count); i++)
                    found.AddRange(Differences(expected[i], actual[i], $"{path}[{i}]"));
                break;
            default:
                if (expected.Print() != actual.Print()) found.Add($"{path}: {expected.Print()} was written as {actual.Print()}");
                break;
        }
        return found;
    }
}
