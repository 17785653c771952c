/*
 * Carries out the cloud transfers as enumerators that Run starts. Each one resets the shared
 * loader or committer, begins a request, waits through Wait while it is in progress, then turns
 * the outcome into the operation's own status field. The public methods set that field to
 * InProgress beforehand, and leaving InProgress is what lets the manager accept the next
 * operation. A finished slot upload goes on to start a metadata upload.
 */
using System.Collections;
using System.Text.Json;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Saving.Cloud;

/// <summary>The four cloud operations, each run over frames.</summary>
public sealed partial class CloudSavesManager
{
    private IEnumerator MetadataDownloadRoutine(float timeoutSeconds)
    {
        _loader.Reset();
        _loader.Load(SavedGamesMetadataFileName);
        yield return Wait(timeoutSeconds, () => _loader.GetStatus() == CloudSaveDownloadStatus.InProgress);
        // Wait also ends when the time is up; the status is then still InProgress and ends in the
        // last branch as Failed.
        var status = _loader.GetStatus();
        var data = _loader.GetData() ?? [];
        if (status == CloudSaveDownloadStatus.Success && data.Length > 0)
        {
            var metadata = ParseMetadata(data);
            // Returning here keeps the metadata from an earlier download, since the field is
            // replaced only after a good parse.
            if (metadata == null)
            {
                _metadataDownload = MetadataDownloadStatus.Failed;
                yield break;
            }
            _cloudMetadata = metadata;
            _metadataDownload = MetadataDownloadStatus.Success;
        }
        else if (status is CloudSaveDownloadStatus.Success or CloudSaveDownloadStatus.NoDataOnCloud)
        {
            // An empty object, not null, because UploadSlot takes null as "not downloaded yet" and
            // would ask for the metadata again instead of uploading.
            _cloudMetadata = new JsonNode(JsonNodeKind.Object);
            _metadataDownload = MetadataDownloadStatus.NoData;
        }
        else
        {
            _metadataDownload = MetadataDownloadStatus.Failed;
        }
    }

    /// <summary>
    /// Replaces the local slot with the cloud's copy, but only once the copy reads as a saved game and the slot is
    /// one of the four: a broken download never reaches a local slot, and never another slot than the one asked.
    /// </summary>
    private IEnumerator SlotDownloadRoutine(int slot, float timeoutSeconds)
    {
        _loader.Reset();
        _loader.Load(SlotFileName(slot));
        yield return Wait(timeoutSeconds, () => _loader.GetStatus() == CloudSaveDownloadStatus.InProgress);
        var status = _loader.GetStatus();
        var data = _loader.GetData() ?? [];
        if (status != CloudSaveDownloadStatus.Success)
        {
            _slotDownload = SaveSlotDataDownloadStatus.Failed;
            yield break;
        }
        if (data.Length == 0)
        {
            _slotDownload = SaveSlotDataDownloadStatus.NoData;
            yield break;
        }
        var text = Text.GetString(data);
        // The order matters: the text is checked first, so a bad copy does not change the active
        // slot, and the slot must be active before the write below, which goes to whichever slot
        // is active.
        if (!IsSavedGame(slot, text) || !Manager.SetActiveSlot(slot))
        {
            _slotDownload = SaveSlotDataDownloadStatus.Failed;
            yield break;
        }
        // The metadata follows the world data once it has landed, never ahead of it.
        Manager.WriteActiveSlotText(text, GetCloudSlotGameName(slot), GetCloudSlotLogoutTime(slot));
        _slotDownload = SaveSlotDataDownloadStatus.Success;
    }

    /// <summary>Uploads the slot's plain world data; a slot that cannot be read locally is not uploaded.</summary>
    private IEnumerator SlotUploadRoutine(int slot, float timeoutSeconds)
    {
        string text;
        try
        {
            text = Manager.ReadSlotText(slot);
        }
        catch (SaveFileCorruptedException)
        {
            _slotUpload = SaveSlotDataUploadStatus.Failed;
            yield break;
        }
        _committer.Reset();
        _committer.Commit(SlotFileName(slot), Text.GetBytes(text));
        yield return Wait(timeoutSeconds, () => _committer.GetStatus() == CloudSaveCommitStatus.InProgress);
        if (_committer.GetStatus() != CloudSaveCommitStatus.Success)
        {
            _slotUpload = SaveSlotDataUploadStatus.Failed;
            yield break;
        }
        _slotUpload = SaveSlotDataUploadStatus.Success;
        // Works only after the status above has left InProgress, because UploadMetadata refuses
        // while the manager is busy. The slot upload stays Success whatever becomes of the
        // metadata, which reports through its own status.
        UploadMetadata(5f, slot);
    }

    private IEnumerator MetadataUploadRoutine(float timeoutSeconds)
    {
        _committer.Reset();
        // UploadMetadata has filled the metadata before it starts this routine, so it is not null
        // here.
        _committer.Commit(SavedGamesMetadataFileName, Text.GetBytes(_cloudMetadata!.Print()));
        yield return Wait(timeoutSeconds, () => _committer.GetStatus() == CloudSaveCommitStatus.InProgress);
        _metadataUpload = _committer.GetStatus() == CloudSaveCommitStatus.Success ? MetaDataUploadStatus.Success : MetaDataUploadStatus.Failed;
    }

    /// <summary>
    /// Returns null both for malformed JSON and for valid JSON with another root, such as an array.
    /// </summary>
    private static JsonNode? ParseMetadata(byte[] data)
    {
        try
        {
            var node = JsonNode.ParseUtf8(data);
            if (node.Kind == JsonNodeKind.Object) return node;
        }
        catch (JsonException)
        {
        }
        Log.Error($"{SavedGamesMetadataFileName}: the cloud metadata is not a JSON object; the download failed");
        return null;
    }

    /// <summary>
    /// Only tests that the text parses; the parsed data is dropped and the caller writes the text
    /// itself.
    /// </summary>
    private static bool IsSavedGame(int slot, string text)
    {
        if (SaveLoadManager.TryParseWorldData(SlotFileName(slot), text, out _, out var error)) return true;
        Log.Error($"{SlotFileName(slot)}: the cloud copy is not a saved game, the local slot is left as it is: {error}");
        return false;
    }
}
