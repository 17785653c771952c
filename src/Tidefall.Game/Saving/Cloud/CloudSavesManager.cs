using System.Collections;
using System.Globalization;
using System.Text;
using Tidefall.Game.Core.Json;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Saving.Cloud;

/// <summary>
/// Copies local save slots to the platform's saved games and back, one operation at a time, each a routine that
/// polls its loader or committer once a frame up to a time-out. The front end polls the four statuses.
/// </summary>
public sealed partial class CloudSavesManager
{
    public const string SaveGameSlotPrefix = "SAVE_GAME_SLOT_";
    public const string SavedGamesMetadataFileName = "SAVED_GAMES_METADATA";
    public const string GameNameSuffix = "_GAME_NAME";
    public const string LogoutTimeSuffix = "_LOGOUT_TIME_NAME";

    private JsonNode? _cloudMetadata;
    private CloudSaveCommitter _committer = new();
    private CloudSaveLoader _loader = new();
    private MetadataDownloadStatus _metadataDownload = MetadataDownloadStatus.Success;
    private SaveSlotDataDownloadStatus _slotDownload = SaveSlotDataDownloadStatus.Success;
    private SaveSlotDataUploadStatus _slotUpload = SaveSlotDataUploadStatus.Success;
    private MetaDataUploadStatus _metadataUpload = MetaDataUploadStatus.Success;

    /// <summary>The component the routines run on; the save manager's when null.</summary>
    public Component? RoutineOwner { get; set; }

    private bool IsBusy =>
        _metadataDownload == MetadataDownloadStatus.InProgress || _slotDownload == SaveSlotDataDownloadStatus.InProgress
        || _slotUpload == SaveSlotDataUploadStatus.InProgress || _metadataUpload == MetaDataUploadStatus.InProgress;

    public void Init()
    {
        _committer = new CloudSaveCommitter();
        _loader = new CloudSaveLoader();
    }

    public MetadataDownloadStatus GetMetadataDownloadStatus() => _metadataDownload;

    public SaveSlotDataDownloadStatus GetSlotDownloadStatus() => _slotDownload;

    public SaveSlotDataUploadStatus GetSlotUploadStatus() => _slotUpload;

    public MetaDataUploadStatus GetMetadataUploadStatus() => _metadataUpload;

    /// <summary>The cloud metadata, or null until a metadata download ended with Success or NoData.</summary>
    public JsonNode? GetCloudMetadata() => _cloudMetadata;

    public string GetCloudSlotGameName(int slot) => _cloudMetadata?.GetString(GameNameKey(slot), "") ?? "";

    /// <summary>The slot's logout date on the cloud; the earliest date when missing or invalid, now without metadata.</summary>
    public DateTime GetCloudSlotLogoutTime(int slot)
    {
        if (_cloudMetadata == null) return GameClock.UtcNow;
        try
        {
            return DateTime.FromBinary(_cloudMetadata.GetLong(LogoutTimeKey(slot), 0));
        }
        catch (ArgumentException)
        {
            Log.Error($"{SavedGamesMetadataFileName}: {LogoutTimeKey(slot)}: not a valid date");
            return DateTime.FromBinary(0);
        }
    }

    public bool DownloadMetadata(float timeoutSeconds)
    {
        if (IsBusy) return false;
        _metadataDownload = MetadataDownloadStatus.InProgress;
        Run(MetadataDownloadRoutine(timeoutSeconds), () =>
        {
            if (_metadataDownload == MetadataDownloadStatus.InProgress) _metadataDownload = MetadataDownloadStatus.Failed;
        });
        return true;
    }

    public bool DownloadSlot(int slot, float timeoutSeconds)
    {
        if (IsBusy) return false;
        _slotDownload = SaveSlotDataDownloadStatus.InProgress;
        Run(SlotDownloadRoutine(slot, timeoutSeconds), () =>
        {
            if (_slotDownload == SaveSlotDataDownloadStatus.InProgress) _slotDownload = SaveSlotDataDownloadStatus.Failed;
        });
        return true;
    }

    /// <summary>Without cloud metadata yet, starts a 5 s metadata download and returns false; call again after it.</summary>
    public bool UploadSlot(int slot, float timeoutSeconds)
    {
        if (_cloudMetadata == null)
        {
            if (_metadataDownload != MetadataDownloadStatus.InProgress) DownloadMetadata(5f);
            return false;
        }
        if (IsBusy) return false;
        _slotUpload = SaveSlotDataUploadStatus.InProgress;
        Run(SlotUploadRoutine(slot, timeoutSeconds), () =>
        {
            if (_slotUpload == SaveSlotDataUploadStatus.InProgress) _slotUpload = SaveSlotDataUploadStatus.Failed;
        });
        return true;
    }

    /// <summary>Copies the slot's local game name and logout time into the cloud metadata and uploads it.</summary>
    public bool UploadMetadata(float timeoutSeconds, int slot)
    {
        if (IsBusy) return false;
        JsonNode local;
        try
        {
            local = Manager.GetSlotMetadata(slot);
        }
        catch (SaveFileCorruptedException)
        {
            _metadataUpload = MetaDataUploadStatus.Failed;
            return false;
        }
        _metadataUpload = MetaDataUploadStatus.InProgress;
        _cloudMetadata ??= new JsonNode(JsonNodeKind.Object);
        _cloudMetadata.SetField(GameNameKey(slot), JsonNode.FromString(local.GetString(SaveLoadManager.MetadataGameNameKey, null) ?? SaveLoadManager.SlotGameNamePrefix));
        _cloudMetadata.SetField(LogoutTimeKey(slot), JsonNode.FromLong(local.GetLong(SaveLoadManager.MetadataLogoutTimeKey, GameClock.Now.ToBinary())));
        Run(MetadataUploadRoutine(timeoutSeconds), () =>
        {
            if (_metadataUpload == MetaDataUploadStatus.InProgress) _metadataUpload = MetaDataUploadStatus.Failed;
        });
        return true;
    }

    private static SaveLoadManager Manager =>
        SaveLoadManager.Instance ?? throw new InvalidOperationException("Cloud saves need the save manager.");

    private static string SlotFileName(int slot) => SaveGameSlotPrefix + slot.ToString(CultureInfo.InvariantCulture);

    private static string GameNameKey(int slot) => SlotFileName(slot) + GameNameSuffix;

    private static string LogoutTimeKey(int slot) => SlotFileName(slot) + LogoutTimeSuffix;

    // Saves are written as UTF-8 JSON; plain ASCII files read the same, and non-ASCII game names survive.
    private static readonly Encoding Text = new UTF8Encoding(false);

    /// <summary>
    /// Starts a routine; when it ends without setting its status (its owner was disabled or destroyed, or it
    /// threw), <paramref name="failIfUnfinished"/> marks the operation failed so the manager is not busy forever.
    /// </summary>
    private void Run(IEnumerator body, Action failIfUnfinished)
    {
        var routine = Engine.Current.Routines.Start(RoutineOwner ?? SaveLoadManager.Instance, body);
        if (routine.IsRunning) routine.Finished += _ => failIfUnfinished();
        else failIfUnfinished();
    }

    /// <summary>Checks once a frame, at its end, until the operation leaves InProgress or the time is up.</summary>
    private static IEnumerator Wait(float timeoutSeconds, Func<bool> inProgress)
    {
        var remaining = timeoutSeconds;
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (remaining <= 0 || !inProgress()) yield break;
            remaining -= Engine.Current.Time.DeltaTime;
        }
    }
}
