/*
 * Pushes a byte array to a platform saved game through two chained requests, an open and then a
 * commit update, and leaves the outcome in a status for callers to poll. Commit returns once the
 * open is requested; the callbacks later move the status from InProgress to Success or Failed.
 * Reset, which Commit runs first, cuts off callbacks still outstanding.
 */
using Tidefall.Host.Logging;
using Tidefall.Host.Platform.GameServices;

namespace Tidefall.Game.Saving.Cloud;

/// <summary>
/// Writes one named saved game to the platform, creating it when needed. Answers to an earlier commit that gave up
/// are ignored, like the loader's.
/// </summary>
public sealed class CloudSaveCommitter
{
    private CloudSaveCommitStatus _status;
    private string _fileName = "";
    private byte[] _data = [];
    private int _commit;

    public CloudSaveCommitStatus GetStatus() => _status;

    public void Reset()
    {
        _status = CloudSaveCommitStatus.None;
        // With attempt 4 pending, this makes the number 5, so a callback that captured 4 fails its
        // check and leaves the status alone.
        _commit++;
    }

    public void Commit(string fileName, byte[] data)
    {
        Reset();
        _fileName = fileName;
        // Held by reference until the open succeeds: changing the array before then changes what
        // is sent.
        _data = data;
        if (!GameServicesHelper.GetInstance().IsAuthenticated())
        {
            Log.Warning("Not logged in - can't start to push saved game to cloud");
            _status = CloudSaveCommitStatus.Failed;
            return;
        }
        _status = CloudSaveCommitStatus.InProgress;
        Log.Warning("Starting to open existing saved game or creating new one on the cloud");
        var commit = _commit;
        Client.OpenWithAutomaticConflictResolution(_fileName, (status, game) =>
        {
            if (commit == _commit) OnOpened(status, game);
        });
    }

    private static ISavedGameClient Client => GameServicesHelper.Platform!.SavedGames;

    private void OnOpened(SavedGameRequestStatus status, SavedGameMetadata? game)
    {
        Log.Warning("OnFileOpenedOrCreatedForCommit");
        Log.Warning("SavedGameRequestStatus is " + status);
        if (status != SavedGameRequestStatus.Success || game == null)
        {
            _status = CloudSaveCommitStatus.Failed;
            return;
        }
        // Captured again because a Reset can also fall between the open and the answer to the
        // update.
        var commit = _commit;
        Client.CommitUpdate(game, SavedGameMetadataUpdate.None, _data, (commitStatus, _) =>
        {
            if (commit == _commit) OnCommitted(commitStatus);
        });
    }

    private void OnCommitted(SavedGameRequestStatus status)
    {
        Log.Warning("OnCommitUpdateFinish");
        Log.Warning("CommitUpdateRequestStatus is " + status);
        _status = status == SavedGameRequestStatus.Success ? CloudSaveCommitStatus.Success : CloudSaveCommitStatus.Failed;
    }
}
