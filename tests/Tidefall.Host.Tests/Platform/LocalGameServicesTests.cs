using System.Text;
using Tidefall.Host.Platform.GameServices;

namespace Tidefall.Host.Tests.Platform;

public sealed class LocalGameServicesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets a folder of
    /// its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tidefall-cloud-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test may end without the folder ever having been made, and deleting a missing folder
        // throws.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Advances by exactly the delay, so the sign-in has been answered when the service is
    /// returned.
    /// </summary>
    private LocalGameServices SignedIn()
    {
        var s = new LocalGameServices(_folder, delaySeconds: 0.5f);
        s.Authenticate(_ => { });
        s.Advance(0.5f);
        Assert.True(s.IsAuthenticated);
        return s;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sign_in_answers_after_the_delay(bool succeeds)
    {
        var s = new LocalGameServices(_folder, delaySeconds: 0.5f, signInSucceeds: succeeds);
        // Null means no answer yet, which a plain bool could not tell from a refused sign-in.
        bool? result = null;
        s.Authenticate(ok => result = ok);
        s.Advance(0.4f);
        Assert.Null(result);
        s.Advance(0.1f);
        Assert.Equal(succeeds, result);
        Assert.Equal(succeeds, s.IsAuthenticated);
    }

    [Fact]
    public void Committed_games_persist_and_read_back()
    {
        var s = SignedIn();
        SavedGameMetadata? opened = null;
        s.OpenWithAutomaticConflictResolution("SAVE_GAME_SLOT_1", (st, g) => opened = g);
        s.Advance(0.5f);
        // Starts as a failure, so a commit that never answers cannot pass as a success.
        var status = SavedGameRequestStatus.InternalError;
        s.CommitUpdate(opened!, SavedGameMetadataUpdate.None, Encoding.ASCII.GetBytes("{\"a\":1}"), (st, _) => status = st);
        s.Advance(0.5f);
        Assert.Equal(SavedGameRequestStatus.Success, status);

        // A second service on the same folder, so the game cannot come from the first one's
        // fields.
        var again = SignedIn();
        IReadOnlyList<SavedGameMetadata> list = [];
        again.FetchAllSavedGames((_, l) => list = l);
        again.Advance(0.5f);
        Assert.Equal(["SAVE_GAME_SLOT_1"], list.Select(g => g.Filename));
        SavedGameMetadata? game = null;
        // The conflict callback does nothing: if a conflict were reported, game would stay null
        // and the test would fail.
        again.OpenWithManualConflictResolution("SAVE_GAME_SLOT_1", true, (_, _) => { }, (_, g) => game = g);
        again.Advance(0.5f);
        byte[] data = [];
        again.ReadBinaryData(game!, (_, d) => data = d);
        again.Advance(0.5f);
        Assert.Equal("{\"a\":1}", Encoding.ASCII.GetString(data));
    }

    /// <summary>
    /// The names cover a path out of the folder, the cloud's own index file, an empty name, text
    /// that is not valid UTF-16 and a very long name.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData("index.json")]
    [InlineData("")]
    [InlineData("a lone high surrogate")]
    [InlineData("a lone low surrogate")]
    [InlineData("255 characters")]
    public void Names_that_are_not_plain_file_names_are_refused(string name)
    {
        // Built here: an attribute cannot carry a lone surrogate.
        name = name switch
        {
            "a lone high surrogate" => "slot\ud800",
            "a lone low surrogate" => "\udc00slot",
            "255 characters" => new string('n', 255),
            _ => name,
        };
        var s = SignedIn();
        // Starts as Success, the opposite of what is expected, so silence fails the test.
        var status = SavedGameRequestStatus.Success;
        s.OpenWithAutomaticConflictResolution(name, (st, _) => status = st);
        s.Advance(0.5f);
        Assert.Equal(SavedGameRequestStatus.BadInputError, status);
    }

    [Fact]
    public void Signed_out_or_silent_services_do_not_succeed()
    {
        var s = new LocalGameServices(_folder, delaySeconds: 0f);
        var status = SavedGameRequestStatus.Success;
        s.FetchAllSavedGames((st, _) => status = st);
        s.Advance(0f);
        Assert.Equal(SavedGameRequestStatus.AuthenticationError, status);

        var answered = false;
        // From here requests get no answer at all, however long the wait; this differs from the
        // error reported above.
        s.Responding = false;
        s.Authenticate(_ => answered = true);
        s.Advance(10f);
        Assert.False(answered);
    }

    /// <summary>Any damage to the index, of its text or of a value, starts the local cloud empty and keeps the file aside.</summary>
    [Theory]
    [InlineData("[{")]
    [InlineData("{}")]
    [InlineData("""[{"Filename":"A","Description":"","LastModified":9223372036854775807,"TotalTimePlayed":0}]""")]
    [InlineData("""[{"Filename":"A","Description":"","LastModified":1.5,"TotalTimePlayed":0}]""")]
    [InlineData("""[{"Filename":"A","Description":"","LastModified":0,"TotalTimePlayed":"x"}]""")]
    [InlineData("""[{"Filename":7,"Description":"","LastModified":0,"TotalTimePlayed":0}]""")]
    [InlineData("""[{"Filename":"A"}]""")]
    public void A_damaged_index_starts_the_cloud_empty_and_is_kept_beside_it(string index)
    {
        var cloud = Path.Combine(_folder, LocalGameServices.FolderName);
        Directory.CreateDirectory(cloud);
        // The index is planted before the service is made. One case holds the largest long as its
        // time: valid JSON that fits the type, yet still counted as damage.
        File.WriteAllText(Path.Combine(cloud, "index.json"), index);

        var s = SignedIn();
        // Starts as null, which Assert.Empty rejects, so the list must really have been delivered.
        IReadOnlyList<SavedGameMetadata>? list = null;
        s.FetchAllSavedGames((_, l) => list = l);
        s.Advance(0.5f);

        Assert.Empty(list!);
        Assert.Equal(index, File.ReadAllText(Path.Combine(cloud, "index.json.damaged")));
        // The damaged file has been moved, not copied, and listing the games writes no new index.
        Assert.False(File.Exists(Path.Combine(cloud, "index.json")));
    }
}
