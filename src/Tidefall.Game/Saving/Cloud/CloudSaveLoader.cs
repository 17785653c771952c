/*
 * Fetches the bytes of a named saved game through three chained platform requests: list the saved
 * games, open the one with the name, read its binary data. A successful answer starts the next
 * request, and the last one stores the bytes for GetData and sets the status to Success. Listing
 * first lets a missing file end as NoDataOnCloud instead of Failed. Reset, which Load runs first,
 * drops the previous result and cuts off callbacks still outstanding.
 */
using Tidefall.Host.Logging;
using Tidefall.Host.Platform.GameServices;

namespace Tidefall.Game.Saving.Cloud;

/// <summary>
/// Reads one named saved game from the platform. Each load gets a new number, so an answer to an earlier load that
/// gave up (timed out) is ignored instead of landing in the current one.
/// </summary>
public sealed class CloudSaveLoader
{
    private CloudSaveDownloadStatus _status;
    private string _fileName = "";
    private byte[]? _data;
    private int _load;

    public CloudSaveDownloadStatus GetStatus() => _status;

    /// <summary>The bytes of the last successful read, or null.</summary>
    public byte[]? GetData() => _data;

    public void Reset()
    {
        _data = null;
        _status = CloudSaveDownloadStatus.None;
        // Raising the number abandons a pending load without cancelling its request: if load 7 is
        // waiting, the number becomes 8 and the answer carrying 7 is dropped.
        _load++;
    }

    public void Load(string fileName)
    {
        Reset();
        // Without a login no request is sent, and the status is already Failed when Load returns.
        if (!GameServicesHelper.GetInstance().IsAuthenticated())
        {
            Log.Warning("Not logged in - can't start to load saved game from cloud");
            _status = CloudSaveDownloadStatus.Failed;
            return;
        }
        _fileName = fileName;
        _status = CloudSaveDownloadStatus.InProgress;
        Log.Warning("Starting to open existing saved game on the cloud to load it after");
        Log.Warning("Trying to fetch all saved games");
        var load = _load;
        Client.FetchAllSavedGames((status, games) =>
        {
            if (load == _load) OnAllSavedGamesFetched(status, games);
        });
    }

    private static ISavedGameClient Client => GameServicesHelper.Platform!.SavedGames;

    private void OnAllSavedGamesFetched(SavedGameRequestStatus status, IReadOnlyList<SavedGameMetadata> games)
    {
        Log.Warning("Fetching of all saved games finished with status: " + status);
        // A failed fetch leaves the load in progress; the waiting routine turns that into a failure at its time-out.
        if (status != SavedGameRequestStatus.Success) return;
        // The name must match exactly, including case. An empty list also ends here.
        if (!games.Any(g => g.Filename == _fileName))
        {
            Log.Warning("Error! No cloud file with name " + _fileName + " was found!");
            _status = CloudSaveDownloadStatus.NoDataOnCloud;
            return;
        }
        Log.Warning("Cloud file with name " + _fileName + " was found, trying to load it...");
        var load = _load;
        // The first callback answers a conflict between versions of the save: it ends the load as
        // Failed and picks neither copy. The second receives the opened game.
        Client.OpenWithManualConflictResolution(_fileName, prefetchDataOnConflict: true,
            (_, _) =>
            {
                if (load == _load) _status = CloudSaveDownloadStatus.Failed;
            },
            (openStatus, game) =>
            {
                if (load == _load) OnOpened(openStatus, game);
            });
    }

    private void OnOpened(SavedGameRequestStatus status, SavedGameMetadata? game)
    {
        Log.Warning("OnSavedGameLoadFromCloud");
        Log.Warning("SavedGameRequestStatus is " + status);
        if (status != SavedGameRequestStatus.Success || game == null)
        {
            _status = CloudSaveDownloadStatus.Failed;
            return;
        }
        var load = _load;
        Client.ReadBinaryData(game, (readStatus, bytes) =>
        {
            if (load == _load) OnDataRead(readStatus, bytes);
        });
    }

    private void OnDataRead(SavedGameRequestStatus status, byte[] bytes)
    {
        Log.Warning("OnSavedGameBinaryDataReadFromCloud");
        Log.Warning("SavedGameRequestStatus is " + status);
        if (status != SavedGameRequestStatus.Success)
        {
            _status = CloudSaveDownloadStatus.Failed;
            return;
        }
        // Stored before the status changes, so whoever sees Success finds the bytes. An empty
        // array still counts as a successful read.
        _data = bytes;
        _status = CloudSaveDownloadStatus.Success;
    }
}
