using Tidefall.Host.Logging;
using Tidefall.Host.Platform.GameServices;

namespace Tidefall.Game.Saving.Cloud;

/// <summary>
/// An in-memory saved-games client that answers at once, like the platform would on a perfect network: saved games
/// are a list of entries and their data a table by file name.
/// </summary>
public sealed class SavedGameClientMock : ISavedGameClient
{
    public List<SavedGameMetadata> SavedGames { get; } = [];

    public Dictionary<string, byte[]> Data { get; } = new(StringComparer.Ordinal);

    public void FetchAllSavedGames(Action<SavedGameRequestStatus, IReadOnlyList<SavedGameMetadata>> callback) =>
        callback(SavedGameRequestStatus.Success, [.. SavedGames]);

    /// <summary>Answers with the entry of that name; an unknown name is logged and never answered.</summary>
    public void Open(string filename, Action<SavedGameRequestStatus, SavedGameMetadata?> completed)
    {
        var game = SavedGames.Find(g => g.Filename == filename);
        if (game == null) Log.Error("No Saved game mock with File name " + filename);
        else completed(SavedGameRequestStatus.Success, game);
    }

    /// <summary>Answers with the entry of that name, adding it first when there is none.</summary>
    public void OpenOrCreate(string filename, Action<SavedGameRequestStatus, SavedGameMetadata?> completed)
    {
        var game = SavedGames.Find(g => g.Filename == filename);
        if (game == null)
        {
            game = new SavedGameMetadata { Filename = filename };
            SavedGames.Add(game);
        }
        completed(SavedGameRequestStatus.Success, game);
    }

    /// <summary>Answers with the stored bytes; an entry without data is never answered.</summary>
    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]> completed)
    {
        if (Data.TryGetValue(game.Filename, out var bytes)) completed(SavedGameRequestStatus.Success, bytes);
    }

    public void CommitUpdate(SavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data,
        Action<SavedGameRequestStatus, SavedGameMetadata?> completed)
    {
        Data[game.Filename] = data;
        completed(SavedGameRequestStatus.Success, game);
    }

    void ISavedGameClient.OpenWithManualConflictResolution(string filename, bool prefetchDataOnConflict,
        Action<SavedGameMetadata, SavedGameMetadata> onConflict, Action<SavedGameRequestStatus, SavedGameMetadata?> completed) =>
        Open(filename, completed);

    void ISavedGameClient.OpenWithAutomaticConflictResolution(string filename, Action<SavedGameRequestStatus, SavedGameMetadata?> completed) =>
        OpenOrCreate(filename, completed);
}
