/*
 * Damages a small save in many seeded ways and loads each result through the real save manager.
 * Each test writes slot 0's world file, its metadata or both, then hands over to LoadOnce, which
 * clears the cached model, loads the slot, runs the slot check and compares the world file with
 * its bytes from before. The tests count or assert the loaded-or-refused answer it returns. Fixed
 * seeds make a failing round repeatable, and its number and kind of damage go into the assertion
 * message.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;
using Tidefall.Host.Logging;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Saving;

/// <summary>
/// Seeded damage to a small real save, through the real slot loader: the text before it is enciphered, the
/// enciphered file, and the slot metadata beside a healthy world. A load either gives a game that saves again or
/// refuses the slot naming its file; the slot check and the date read agree; the world file is never touched.
/// </summary>
public sealed class SaveDamageFuzzTests : IDisposable
{
    public const int TextMutations = 1500;
    public const int FileMutations = 500;
    public const int MetadataMutations = 300;
    public const int RecordMutations = 300;
    private const string World = "WorldData_0";
    private const string Metadata = "WorldData_0_METADATA";

    /// <summary>
    /// Parsed and printed again, so the mutator starts from the printer's own form of the fixture
    /// and not from the layout of the file.
    /// </summary>
    private static readonly string Save = JsonNode.Parse(File.ReadAllText(Path.Combine(DataFixture.RepoRoot, "tests", "Tidefall.Game.Tests", "Fixtures", "saves", "small_save.json"))).Print();
    private static readonly string HealthyMetadata = $"{{\"logout_time\":{new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc).ToBinary()},\"game_name\":\"Fuzz island\"}}";

    private readonly SavingHost _s = new();

    /// <summary>
    /// Freezes the clock twelve hours after the logout time in HealthyMetadata, so no outcome
    /// depends on the real date.
    /// </summary>
    public SaveDamageFuzzTests() => GameClock.Freeze(new DateTime(2030, 1, 1, 12, 0, 0, DateTimeKind.Utc));

    public void Dispose() => _s.Dispose();

    private static SaveFilesStorage Store => SavingHost.Store;

    [Fact]
    public void The_small_save_loads_and_its_records_are_read()
    {
        // Only the world file is written, so this also shows that a slot without metadata loads.
        // It is the baseline for the damage tests: were the undamaged save refused, their counts
        // would mean nothing.
        Store.WriteSync(World, Save, SavingHost.Password);
        var model = _s.Manager.GetWorldSaveModel();
        Assert.False(model.IsNewGame);
        Assert.Equal("Fuzz island", model.GameName);
        Assert.NotEmpty(model.AllScenesSaveModel!.GetScene("TestLevel")!.LevelEntities!.Preplaced);
    }

    [Fact]
    public void Damaged_save_text_is_loaded_or_refused_by_name()
    {
        var mutator = new JsonMutator(seed: 22);
        var loaded = 0;
        for (var i = 0; i < TextMutations; i++)
        {
            var (kind, text) = mutator.Mutate(Save);
            Store.WriteSync(World, text, SavingHost.Password);
            // Written again in each round, because a load may have replaced the metadata. The
            // damaged world text is then the only fault in the slot.
            Store.WriteSync(Metadata, HealthyMetadata, SavingHost.Password);
            if (LoadOnce($"text mutation {i} ({kind})", worldHealthy: false)) loaded++;
        }
        // Both outcomes occur, so neither path goes unchecked.
        Assert.InRange(loaded, TextMutations / 10, TextMutations * 9 / 10);
    }

    [Fact]
    public void Damaged_save_files_are_loaded_or_refused_by_name()
    {
        Store.WriteSync(World, Save, SavingHost.Password);
        // Taken once from the enciphered file, so each round damages the healthy bytes and damage
        // does not pile up.
        var healthy = File.ReadAllBytes(Store.GetFilePath(World));
        var mutator = new JsonMutator(seed: 23);
        var refused = 0;
        for (var i = 0; i < FileMutations; i++)
        {
            var (kind, bytes) = mutator.MutateBytes(healthy);
            File.WriteAllBytes(Store.GetFilePath(World), bytes);
            // Without metadata the slot check has only the damaged world file to go by.
            Store.Delete(Metadata);
            if (!LoadOnce($"file mutation {i} ({kind})", worldHealthy: false)) refused++;
        }
        // Damage to the cipher text almost never leaves a readable save; what does read is checked as a save.
        Assert.InRange(refused, FileMutations * 9 / 10, FileMutations);
    }

    /// <summary>A record the player's game cannot do without, given a value of another kind, is refused, never read as defaults.</summary>
    [Fact]
    public void A_record_of_the_wrong_kind_is_refused_by_name()
    {
        // Dotted names are paths from the root of the save: "PlayerSaveModel.PlayerStats" replaces
        // PlayerStats inside PlayerSaveModel.
        string[] records = ["PlayerSaveModel", "PlayerSaveModel.PlayerStats", "PlayerSaveModel.PlayerInventory", "PlayerSaveModel.AppearanceSaveModel",
            "PlayerSaveModel.PlayerSkills", "PlayerSaveModel.PlayerInventory.BagInventorySaveModel", "GameWorldSaveModel", "AllScenesSaveModel"];
        // None of these is a JSON object with fields. The empty text and the empty array are
        // included because they could easily be taken for a missing record.
        string[] values = ["\"x\"", "1", "-0.5", "true", "[1]", "[]", "[{}]", "\"\""];
        var random = new Random(25);
        for (var i = 0; i < RecordMutations; i++)
        {
            // Parsed afresh in each round, since SetField changes the tree in place.
            var save = JsonNode.Parse(Save);
            var path = records[random.Next(records.Length)].Split('.');
            var parent = save;
            foreach (var key in path[..^1])
            {
                // A parent the fixture lacks is added as an empty object, so the bad value lands
                // at the intended depth.
                if (parent.FindField(key) == null) parent.AddField(key, new JsonNode(JsonNodeKind.Object));
                parent = parent.FindField(key)!;
            }
            var value = values[random.Next(values.Length)];
            parent.SetField(path[^1], JsonNode.FromBaked(value));
            Store.WriteSync(World, save.Print(), SavingHost.Password);
            Store.WriteSync(Metadata, HealthyMetadata, SavingHost.Password);
            var what = $"record mutation {i} ({string.Join('.', path)} = {value})";
            // Both ways in must refuse: the slot check here, and the full load in LoadOnce on the
            // next line.
            Assert.False(_s.Manager.IsSlotMetadataReadable(0), $"{what}: the slot check passed a damaged record");
            Assert.False(LoadOnce(what, worldHealthy: false), $"{what}: a damaged record loaded");
        }
    }

    [Fact]
    public void Damaged_metadata_beside_a_healthy_world_never_stops_the_game()
    {
        var mutator = new JsonMutator(seed: 24);
        for (var i = 0; i < MetadataMutations; i++)
        {
            Store.WriteSync(World, Save, SavingHost.Password);
            // Even rounds damage the text before it is enciphered, which tests the JSON reading.
            // Odd rounds damage the finished file, which tests the length prefix, the Base64 and
            // the cipher.
            if (i % 2 == 0) Store.WriteSync(Metadata, mutator.Mutate(HealthyMetadata).Text, SavingHost.Password);
            else
            {
                Store.WriteSync(Metadata, HealthyMetadata, SavingHost.Password);
                File.WriteAllBytes(Store.GetFilePath(Metadata), mutator.MutateBytes(File.ReadAllBytes(Store.GetFilePath(Metadata))).Bytes);
            }
            // The result is not needed: with worldHealthy true, LoadOnce itself fails the test
            // when the world is refused.
            LoadOnce($"metadata mutation {i}", worldHealthy: true);
        }
    }

    /// <summary>Loads the slot as the level start and the slot dialog do, checks every outcome, and says whether it loaded.</summary>
    private bool LoadOnce(string what, bool worldHealthy)
    {
        _s.Logged.Clear();
        // The world file must exist by now. These bytes are compared at the end to show that
        // neither the load nor the slot check wrote to it.
        var before = File.ReadAllBytes(Store.GetFilePath(World));
        // Without this the manager could answer with the model cached in the round before and
        // never read the damaged file.
        _s.Manager.ClearWorldSaveModel();
        var loaded = false;
        try
        {
            var model = _s.Manager.GetWorldSaveModel();
            Assert.False(model.IsNewGame, $"{what}: an existing file loaded as a new game");
            // Printing the model walks all it loaded, so a value that was read but cannot be saved
            // again fails here.
            _ = model.ToJson().Print();
            loaded = true;
        }
        catch (SaveFileCorruptedException ex)
        {
            Assert.False(worldHealthy, $"{what}: a healthy world was refused: {ex.Message}");
            // A refusal has to name the slot's module in the exception and its .bds file in a
            // logged error. Any other exception type fails the test below.
            Assert.Equal(World, ex.ModuleName);
            Assert.Contains(_s.Logged, l => l.Type == LogType.Error && l.Message.Contains(World + ".bds", StringComparison.Ordinal));
        }
        catch (Exception ex)
        {
            Assert.Fail($"{what}: the load threw {ex}");
        }
        try
        {
            // A slot that passes the check must also give its logout time without throwing. The
            // check may refuse only when the world itself is damaged.
            if (_s.Manager.IsSlotMetadataReadable(0)) _ = _s.Manager.GetSlotLogoutTime(0);
            else Assert.False(worldHealthy, $"{what}: the slot check refused a healthy world");
        }
        catch (Exception ex)
        {
            Assert.Fail($"{what}: the slot check passed a slot whose date read threw {ex}");
        }
        Assert.Equal(before, File.ReadAllBytes(Store.GetFilePath(World)));
        // Log messages may describe the damage but must not carry long pieces of the save, and
        // each stays within 2000 characters.
        foreach (var (_, message) in _s.Logged)
            Assert.False(JsonMutator.CopiesLongText(message) || message.Length > 2000, $"{what}: a message copies content: {JsonMutator.Start(message)}");
        return loaded;
    }
}
