namespace Tidefall.Host.Platform.GameServices;

/// <summary>The saved-games service of the platform; every callback arrives on the main thread.</summary>
public interface ISavedGameClient
{
    /// <summary>Lists every saved game; the callback runs on the main thread.</summary>
    void FetchAllSavedGames(Action<SavedGameRequestStatus, IReadOnlyList<SavedGameMetadata>> callback);

    /// <summary>Opens an existing saved game; a conflict goes to <paramref name="onConflict"/> instead of completing.</summary>
    void OpenWithManualConflictResolution(string filename, bool prefetchDataOnConflict,
        Action<SavedGameMetadata, SavedGameMetadata> onConflict, Action<SavedGameRequestStatus, SavedGameMetadata?> completed);

    /// <summary>Opens or creates a saved game; conflicts resolve to the most recently saved copy.</summary>
    void OpenWithAutomaticConflictResolution(string filename, Action<SavedGameRequestStatus, SavedGameMetadata?> completed);

    /// <summary>Reads the data of an opened saved game.</summary>
    void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]> completed);

    /// <summary>Stores <paramref name="data"/> as the saved game's content, replacing the old content.</summary>
    void CommitUpdate(SavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data, Action<SavedGameRequestStatus, SavedGameMetadata?> completed);
}
