/*
 * Checks how saved games travel between local slots and a cloud platform: sign-in, upload,
 * download, timeouts, late answers and bad data. Most tests use LocalGameServices, which keeps its
 * cloud files in the host's data directory and answers after a delay; the table of cloud texts
 * uses a fake platform with an in-memory client. An operation's return value says whether it
 * started, and its status tells the outcome, so tests start one, step the host until nothing is in
 * progress and then read the status. Slot uploads need cloud metadata first, which is why tests
 * download it beforehand.
 */
using System.Text;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;
using Tidefall.Game.Saving.Cloud;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Platform.GameServices;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Saving;

public sealed class CloudSavesTests : IDisposable
{
    private static readonly DateTime Noon = new(2021, 3, 5, 12, 0, 0, DateTimeKind.Utc);
    private readonly SavingHost _s = new();
    private readonly LocalGameServices _local;

    /// <summary>
    /// The clock is frozen at Noon, the same time SaveSlot writes as the logout time, so times can
    /// be compared exactly. The platform is built here because it needs the data directory of a
    /// host held in another field.
    /// </summary>
    public CloudSavesTests()
    {
        GameClock.Freeze(Noon);
        _local = new LocalGameServices(_s.Host.DataDirectory, delaySeconds: 0.3f);
    }

    public void Dispose() => _s.Dispose();

    private static CloudSavesManager Cloud => GameServicesHelper.CloudSaves!;

    private static SaveLoadManager Manager => SaveLoadManager.Instance!;

    /// <summary>
    /// Sign-in is answered later, so the helper steps the host until it has gone through. Passing
    /// false installs the platform but leaves the player signed out.
    /// </summary>
    private void UseLocalCloud(bool login = true)
    {
        GameServicesHelper.GetInstance().Init(_local);
        if (!login) return;
        GameServicesHelper.GetInstance().Login();
        Assert.True(_s.Host.StepUntil(() => GameServicesHelper.GetInstance().IsAuthenticated()));
    }

    /// <summary>
    /// At 60 steps a second, 3000 steps are 50 seconds, well past the longest timeout used here, 20
    /// seconds, so an operation that ends by timing out still settles.
    /// </summary>
    private bool Settle(Func<bool> done) => _s.Host.StepUntil(done, 3000);

    /// <summary>
    /// Looks at all four statuses because one operation can lead to another: an UploadSlot without
    /// cloud metadata starts a metadata download, and a successful one also uploads the metadata.
    /// </summary>
    private bool Idle() => Cloud.GetMetadataDownloadStatus() != MetadataDownloadStatus.InProgress
        && Cloud.GetSlotDownloadStatus() != SaveSlotDataDownloadStatus.InProgress
        && Cloud.GetSlotUploadStatus() != SaveSlotDataUploadStatus.InProgress
        && Cloud.GetMetadataUploadStatus() != MetaDataUploadStatus.InProgress;

    /// <summary>
    /// Writes a fresh world into the slot together with its metadata. The slot stays active
    /// afterwards, so the last call decides which slot a test starts from.
    /// </summary>
    private void SaveSlot(int slot, string gameName)
    {
        Manager.SetActiveSlot(slot);
        Manager.ClearWorldSaveModel();
        Manager.GetWorldSaveModel();
        Manager.SaveSync();
        Manager.WriteActiveSlotMetadata(gameName, Noon);
    }

    private byte[] CloudFile(string name) => File.ReadAllBytes(Path.Combine(_s.Host.DataDirectory, LocalGameServices.FolderName, name));

    [Fact]
    public void Sign_in_and_out_are_announced_on_the_bus()
    {
        var heard = new Listener();
        EventBusController.GetInstance().Subscribe(Topic.SocialConnectionEvents, heard);
        UseLocalCloud(login: false);
        var helper = GameServicesHelper.GetInstance();

        _local.SignInSucceeds = false;
        helper.Login();
        Assert.True(_s.Host.StepUntil(() => heard.Names.Count == 1));
        Assert.False(helper.IsAuthenticated());
        _local.SignInSucceeds = true;
        helper.Login();
        Assert.True(_s.Host.StepUntil(helper.IsAuthenticated));
        helper.Logout();
        // The second logout finds nobody signed in and must not be announced, so the list below
        // holds a single logout.
        helper.Logout();

        Assert.Equal(["GPGS_LOGIN_FAILED", "GPGS_LOGIN_SUCCESSFUL", "GPGS_LOGOUT_SUCCESSFUL"], heard.Names);
        Assert.True(_s.Logs(LogType.Log, "Login into Google Play Games was FAILED"));
        Assert.True(_s.Logs(LogType.Log, "Login into Google Play Games was successful"));
    }

    [Fact]
    public void A_slot_goes_to_the_cloud_and_comes_back_with_its_metadata()
    {
        UseLocalCloud();
        SaveSlot(1, "Ünder the palms");
        var text = Manager.ReadSlotText(1);

        Assert.False(Cloud.UploadSlot(1, 20)); // no cloud metadata yet: a 5 s download starts
        Assert.Equal(MetadataDownloadStatus.InProgress, Cloud.GetMetadataDownloadStatus());
        Assert.False(Cloud.UploadSlot(1, 20));
        Assert.False(Cloud.DownloadSlot(1, 20));
        Assert.True(Settle(Idle));
        Assert.Equal(MetadataDownloadStatus.NoData, Cloud.GetMetadataDownloadStatus());
        // When the cloud has no data the metadata becomes an empty object, not null, and that is
        // enough for the next upload to start. After a failed download it stays null.
        Assert.Equal(0, Cloud.GetCloudMetadata()!.Count);
        Assert.All(Enumerable.Range(0, 4), slot => Assert.Equal("", Cloud.GetCloudSlotGameName(slot)));

        Assert.True(Cloud.UploadSlot(1, 20));
        Assert.True(Settle(Idle));
        Assert.Equal(SaveSlotDataUploadStatus.Success, Cloud.GetSlotUploadStatus());
        Assert.Equal(MetaDataUploadStatus.Success, Cloud.GetMetadataUploadStatus());
        Assert.Equal(text, Encoding.UTF8.GetString(CloudFile("SAVE_GAME_SLOT_1")));
        var metadata = JsonNode.ParseUtf8(CloudFile("SAVED_GAMES_METADATA"));
        // The "Ü" takes two bytes in UTF-8, so a wrong encoding on the way up or down would change
        // the name.
        Assert.Equal("Ünder the palms", metadata.GetString("SAVE_GAME_SLOT_1_GAME_NAME", null));
        Assert.Equal(Noon.ToBinary(), metadata.GetLong("SAVE_GAME_SLOT_1_LOGOUT_TIME_NAME", 0));

        // With the local copy of slot 1 gone and slot 0 active, the text, name and time checked
        // below have to come from the cloud, and an active slot of 1 shows that the download
        // switched to it.
        SavingHost.Store.Delete("WorldData_1");
        SavingHost.Store.Delete("WorldData_1_METADATA");
        Manager.SetActiveSlot(0);
        Assert.True(Cloud.DownloadMetadata(5));
        Assert.True(Settle(Idle));
        Assert.Equal(MetadataDownloadStatus.Success, Cloud.GetMetadataDownloadStatus());
        Assert.Equal(Noon, Cloud.GetCloudSlotLogoutTime(1));

        Assert.True(Cloud.DownloadSlot(1, 20));
        Assert.True(Settle(Idle));
        Assert.Equal(SaveSlotDataDownloadStatus.Success, Cloud.GetSlotDownloadStatus());
        Assert.Equal(1, Manager.GetActiveSlot());
        _s.Drain("WorldData_1");
        Assert.Equal(text, Manager.ReadSlotText(1));
        Assert.Equal("Ünder the palms", Manager.GetSlotMetadata(1).GetString("game_name", null));
        Assert.Equal(Noon, Manager.GetSlotLogoutTime(1));
    }

    [Fact]
    public void Without_sign_in_every_operation_fails_at_once()
    {
        UseLocalCloud(login: false);
        SaveSlot(0, "local");
        // Signed out, the call still returns true because the operation starts. The failure is
        // then read from its status.
        Assert.True(Cloud.DownloadMetadata(5));
        Assert.True(Settle(Idle));
        Assert.Equal(MetadataDownloadStatus.Failed, Cloud.GetMetadataDownloadStatus());
        Assert.Null(Cloud.GetCloudMetadata());
        Assert.Equal(Noon, Cloud.GetCloudSlotLogoutTime(0));

        Assert.True(Cloud.DownloadSlot(0, 20));
        Assert.True(Settle(Idle));
        Assert.Equal(SaveSlotDataDownloadStatus.Failed, Cloud.GetSlotDownloadStatus());
        Assert.True(Cloud.UploadMetadata(5, 0));
        Assert.True(Settle(Idle));
        Assert.Equal(MetaDataUploadStatus.Failed, Cloud.GetMetadataUploadStatus());
        Assert.True(_s.Logs(LogType.Warning, "Not logged in - can't start to load saved game from cloud"));
        Assert.True(_s.Logs(LogType.Warning, "Not logged in - can't start to push saved game to cloud"));
    }

    [Theory]
    [InlineData("metadata download", 5)]
    [InlineData("slot download", 20)]
    [InlineData("slot upload", 20)]
    [InlineData("metadata upload", 5)]
    public void A_silent_platform_times_out_as_a_failure(string operation, int timeout)
    {
        UseLocalCloud();
        SaveSlot(2, "local");
        // Metadata is fetched while the platform still answers. Without it the slot upload would
        // return false at once and never reach its timeout.
        Cloud.DownloadMetadata(5);
        Assert.True(Settle(Idle));
        _local.Responding = false;

        Assert.True(operation switch
        {
            "metadata download" => Cloud.DownloadMetadata(timeout),
            "slot download" => Cloud.DownloadSlot(2, timeout),
            "slot upload" => Cloud.UploadSlot(2, timeout),
            _ => Cloud.UploadMetadata(timeout, 2),
        });
        // At 60 steps a second this stops one second before the limit, and the next two seconds
        // cross it. A timeout of 5 is still busy after 240 steps and over after 360.
        _s.Host.Step((timeout - 1) * 60);
        Assert.False(Idle());
        Assert.False(Cloud.DownloadMetadata(5)); // one operation at a time
        _s.Host.Step(2 * 60);
        Assert.True(Idle());
        Assert.Equal("Failed", operation switch
        {
            "metadata download" => Cloud.GetMetadataDownloadStatus().ToString(),
            "slot download" => Cloud.GetSlotDownloadStatus().ToString(),
            "slot upload" => Cloud.GetSlotUploadStatus().ToString(),
            _ => Cloud.GetMetadataUploadStatus().ToString(),
        });
    }

    [Fact]
    public void A_late_answer_to_an_abandoned_download_never_lands_in_the_next_one()
    {
        UseLocalCloud();
        SaveSlot(1, "island");
        Cloud.DownloadMetadata(5);
        Assert.True(Settle(Idle));
        Cloud.UploadSlot(1, 20);
        Assert.True(Settle(Idle));

        // Answers now take 2 seconds. The first step of the slot download is answered within its
        // limit of 3 seconds, but the second would be due at about 4, when the metadata download
        // is already running.
        _local.DelaySeconds = 2f;
        Assert.True(Cloud.DownloadSlot(1, 3)); // its open answer comes after it gave up
        Assert.True(Settle(Idle));
        Assert.Equal(SaveSlotDataDownloadStatus.Failed, Cloud.GetSlotDownloadStatus());
        Assert.True(Cloud.DownloadMetadata(10));
        Assert.True(Settle(Idle));

        Assert.Equal(MetadataDownloadStatus.Success, Cloud.GetMetadataDownloadStatus());
        Assert.Equal("island", Cloud.GetCloudSlotGameName(1));
        // This field belongs to a slot's saved world. Finding it in the metadata would mean the
        // late slot data had been taken as the answer to the new request.
        Assert.False(Cloud.GetCloudMetadata()!.HasField("GameWorldSaveModel"));
    }

    [Fact]
    public void An_operation_whose_routine_owner_is_destroyed_fails_instead_of_staying_busy()
    {
        UseLocalCloud();
        // A silent platform keeps the download from finishing by itself. Two steps are far short
        // of its 5 second timeout, so the failure has to come from destroying the owner.
        _local.Responding = false;
        var owner = new SceneObject("GameManager");
        Cloud.RoutineOwner = owner.AddComponent<Marker>();
        Assert.True(Cloud.DownloadMetadata(5));
        owner.Destroy();
        _s.Host.Step(2);
        Assert.Equal(MetadataDownloadStatus.Failed, Cloud.GetMetadataDownloadStatus());
        Cloud.RoutineOwner = null;
        // Starting again shows that the failed operation no longer blocks the next one.
        Assert.True(Cloud.DownloadMetadata(5));
    }

    /// <summary>
    /// Each row gives the slot, its cloud text and the expected status. Empty text counts as no
    /// data, a null leaves the client without bytes for the file, text that is not JSON or is cut
    /// short fails, and slot 7 fails although its text is valid.
    /// </summary>
    public static TheoryData<int, string?, SaveSlotDataDownloadStatus> CloudSlots => new()
    {
        { 1, "{\"game_name\":\"from cloud\"}", SaveSlotDataDownloadStatus.Success },
        { 1, "", SaveSlotDataDownloadStatus.NoData },
        { 1, null, SaveSlotDataDownloadStatus.Failed },
        { 1, "<html>proxy error</html>", SaveSlotDataDownloadStatus.Failed },
        { 1, "{\"game_name\":", SaveSlotDataDownloadStatus.Failed },
        { 7, "{\"game_name\":\"from cloud\"}", SaveSlotDataDownloadStatus.Failed },
    };

    [Theory]
    [MemberData(nameof(CloudSlots))]
    public void Only_a_saved_game_replaces_the_slot_asked_for(int slot, string? cloudText, SaveSlotDataDownloadStatus expected)
    {
        var platform = new FakeGameServices();
        // No login is needed, since this platform reports itself as signed in from the start.
        GameServicesHelper.GetInstance().Init(platform);
        var mock = platform.Client;
        mock.SavedGames.Add(new SavedGameMetadata { Filename = CloudSavesManager.SavedGamesMetadataFileName });
        mock.Data[CloudSavesManager.SavedGamesMetadataFileName] = Encoding.UTF8.GetBytes($"{{\"SAVE_GAME_SLOT_{slot}_GAME_NAME\":\"from cloud\"}}");
        var name = "SAVE_GAME_SLOT_" + slot;
        mock.SavedGames.Add(new SavedGameMetadata { Filename = name });
        if (cloudText != null) mock.Data[name] = Encoding.UTF8.GetBytes(cloudText);
        SaveSlot(1, "local");
        // Slot 0 is saved last and so is active when the download begins. A success has to move to
        // the requested slot, and any other outcome has to stay on 0.
        SaveSlot(0, "current");
        var before = Manager.ReadSlotText(1);

        Cloud.DownloadMetadata(5);
        Assert.True(Settle(Idle));
        Assert.True(Cloud.DownloadSlot(slot, 20));
        Assert.True(Settle(Idle));
        _s.Drain("WorldData_1");

        Assert.Equal(expected, Cloud.GetSlotDownloadStatus());
        var success = expected == SaveSlotDataDownloadStatus.Success;
        Assert.Equal(success ? slot : 0, Manager.GetActiveSlot());
        // Slot 1 is read even in the row that asks for slot 7, which shows that a refused slot
        // does not spill into another one.
        Assert.Equal(success ? cloudText : before, Manager.ReadSlotText(1));
        Assert.Equal(success ? "from cloud" : "local", Manager.GetSlotMetadata(1).GetString("game_name", null));
        Assert.Equal("current", Manager.GetSlotMetadata(0).GetString("game_name", null));
    }

    [Fact]
    public void The_mock_answers_like_the_platform()
    {
        var mock = new SavedGameClientMock();
        var answers = new List<string>();
        // An unknown name logs an error and leaves the callback uncalled, so "opened" must be
        // missing from the answers.
        mock.Open("missing", (_, _) => answers.Add("opened"));
        Assert.True(_s.Logs(LogType.Error, "No Saved game mock with File name missing"));
        mock.OpenOrCreate("slot", (s, g) => answers.Add($"{s} {g!.Filename}"));
        // The file exists but holds no data yet, and the mock then gives no answer at all.
        mock.ReadBinaryData(mock.SavedGames[0], (_, _) => answers.Add("read nothing"));
        mock.CommitUpdate(mock.SavedGames[0], SavedGameMetadataUpdate.None, [1], (_, _) => { });
        // A commit replaces the earlier content: after [1] and then [2, 3] the read returns 2
        // bytes, where appending would give 3.
        mock.CommitUpdate(mock.SavedGames[0], SavedGameMetadataUpdate.None, [2, 3], (_, _) => { });
        mock.ReadBinaryData(mock.SavedGames[0], (s, b) => answers.Add($"{s} {b.Length}"));
        mock.FetchAllSavedGames((s, list) => answers.Add($"{s} {list.Count}"));
        Assert.Equal(["Success slot", "Success 2", "Success 1"], answers);
    }

    /// <summary>
    /// Keeps message names in the order they arrive, so a test can compare the whole sequence and
    /// notice extra messages.
    /// </summary>
    private sealed class Listener : IEventBusListener
    {
        public List<string?> Names { get; } = [];

        public void OnEventBusMessage(EventBusMessage message) => Names.Add(message.Name);
    }

    /// <summary>
    /// Empty on purpose: the routine owner has to be a component, and this one adds no behaviour of
    /// its own.
    /// </summary>
    private sealed class Marker : Component
    {
    }

    private sealed class FakeGameServices : IGameServicesPlatform
    {
        public SavedGameClientMock Client { get; } = new();

        public bool DebugLogging { get; set; }

        public bool IsAuthenticated { get; private set; } = true;

        public string UserName => "tester";

        public ISavedGameClient SavedGames => Client;

        /// <summary>
        /// Calls back before returning, so no host step is needed, unlike the delayed sign-in of
        /// LocalGameServices.
        /// </summary>
        public void Authenticate(Action<bool> callback)
        {
            IsAuthenticated = true;
            callback(true);
        }

        public void SignOut() => IsAuthenticated = false;
    }
}
