using System.Text.Json;
using Tidefall.Host.Logging;
using Tidefall.Host.Storage;
using Tidefall.Host.Timing;

namespace Tidefall.Host.Platform.GameServices;

/// <summary>
/// The desktop's stand-in for the phone platform's game services: a local profile signs in, saved games are files
/// in a "cloud" folder of the data directory, and every answer comes after a configurable delay so that callers'
/// polling and time-outs run as they would against a network.
/// </summary>
public sealed class LocalGameServices : IGameServicesPlatform, ISavedGameClient, IEngineSystem
{
    /// <summary>The folder of the local stand-in's saved games, inside the data folder.</summary>
    public const string FolderName = "cloud";
    private const string IndexFile = "index.json";

    // A saved-game name becomes a file name, and a write goes through a temporary file named after it, which adds
    // about fifty bytes to the 255 a file name may have.
    private const int MaxNameBytes = 200;

    private readonly string _folder;
    private readonly List<(float Due, Action Action)> _pending = [];
    private readonly Dictionary<string, SavedGameMetadata> _games = new(StringComparer.Ordinal);
    private float _now;

    /// <param name="dataDirectory">The user data directory; the "cloud" folder is made inside it.</param>
    /// <param name="delaySeconds">Simulated network delay of every answer, in unscaled seconds.</param>
    /// <param name="signInSucceeds">False makes every sign-in fail (tests of the failure path).</param>
    public LocalGameServices(string dataDirectory, float delaySeconds = 0.3f, bool signInSucceeds = true)
    {
        _folder = Path.Combine(dataDirectory, FolderName);
        DelaySeconds = delaySeconds;
        SignInSucceeds = signInSucceeds;
        LoadIndex();
    }

    /// <summary>Simulated network delay of every answer, in unscaled seconds.</summary>
    public float DelaySeconds { get; set; }

    /// <summary>False makes every sign-in fail.</summary>
    public bool SignInSucceeds { get; set; }

    /// <summary>When false, requests never answer (a dead network), so callers' time-outs fire.</summary>
    public bool Responding { get; set; } = true;

    /// <inheritdoc/>
    public bool DebugLogging { get; set; }

    /// <inheritdoc/>
    public bool IsAuthenticated { get; private set; }

    /// <inheritdoc/>
    public string UserName => IsAuthenticated ? Environment.UserName : "";

    /// <inheritdoc/>
    public ISavedGameClient SavedGames => this;

    /// <inheritdoc/>
    public void Authenticate(Action<bool> callback) => Later(() =>
    {
        IsAuthenticated = SignInSucceeds;
        callback(IsAuthenticated);
    });

    /// <inheritdoc/>
    public void SignOut() => IsAuthenticated = false;

    /// <inheritdoc/>
    public void FetchAllSavedGames(Action<SavedGameRequestStatus, IReadOnlyList<SavedGameMetadata>> callback) =>
        Later(() =>
        {
            if (!IsAuthenticated) callback(SavedGameRequestStatus.AuthenticationError, []);
            else callback(SavedGameRequestStatus.Success, [.. _games.Values.OrderBy(g => g.Filename, StringComparer.Ordinal)]);
        });

    /// <inheritdoc/>
    public void OpenWithManualConflictResolution(string filename, bool prefetchDataOnConflict,
        Action<SavedGameMetadata, SavedGameMetadata> onConflict, Action<SavedGameRequestStatus, SavedGameMetadata?> completed) =>
        Later(() =>
        {
            var status = Check(filename);
            if (status != SavedGameRequestStatus.Success) completed(status, null);
            else if (_games.TryGetValue(filename, out var game)) completed(SavedGameRequestStatus.Success, Open(game));
            else completed(SavedGameRequestStatus.InternalError, null);
        });

    /// <inheritdoc/>
    public void OpenWithAutomaticConflictResolution(string filename, Action<SavedGameRequestStatus, SavedGameMetadata?> completed) =>
        Later(() =>
        {
            var status = Check(filename);
            if (status != SavedGameRequestStatus.Success)
            {
                completed(status, null);
                return;
            }
            if (!_games.TryGetValue(filename, out var game))
                _games[filename] = game = new SavedGameMetadata { Filename = filename, LastModifiedTimestamp = GameClock.UtcNow };
            completed(SavedGameRequestStatus.Success, Open(game));
        });

    /// <inheritdoc/>
    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameRequestStatus, byte[]> completed) =>
        Later(() =>
        {
            var status = Check(game.Filename);
            if (status != SavedGameRequestStatus.Success || !game.IsOpen)
            {
                completed(status == SavedGameRequestStatus.Success ? SavedGameRequestStatus.BadInputError : status, []);
                return;
            }
            var path = Path.Combine(_folder, game.Filename);
            completed(SavedGameRequestStatus.Success, File.Exists(path) ? File.ReadAllBytes(path) : []);
        });

    /// <inheritdoc/>
    public void CommitUpdate(SavedGameMetadata game, SavedGameMetadataUpdate update, byte[] data,
        Action<SavedGameRequestStatus, SavedGameMetadata?> completed) =>
        Later(() =>
        {
            var status = Check(game.Filename);
            if (status != SavedGameRequestStatus.Success || !game.IsOpen)
            {
                completed(status == SavedGameRequestStatus.Success ? SavedGameRequestStatus.BadInputError : status, null);
                return;
            }
            try
            {
                AtomicFile.WriteAllBytes(Path.Combine(_folder, game.Filename), data);
                if (update.Description != null) game.Description = update.Description;
                if (update.CoverImageUrl != null) game.CoverImageURL = update.CoverImageUrl;
                if (update.TotalTimePlayed is { } played) game.TotalTimePlayed = played;
                game.LastModifiedTimestamp = GameClock.UtcNow;
                game.IsOpen = false;
                _games[game.Filename] = game;
                SaveIndex();
                completed(SavedGameRequestStatus.Success, game);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{FolderName}/{game.Filename}: commit failed: {ex.Message}");
                completed(SavedGameRequestStatus.InternalError, null);
            }
        });

    void IEngineSystem.Frame(float deltaTime) => Advance(Engine.HasCurrent ? Engine.Current.Time.UnscaledDeltaTime : deltaTime);

    /// <summary>Moves the simulated clock and delivers the answers that are due.</summary>
    public void Advance(float seconds)
    {
        _now += seconds;
        for (var i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].Due > _now) continue;
            var action = _pending[i].Action;
            _pending.RemoveAt(i--);
            action();
        }
    }

    private void Later(Action answer)
    {
        if (Responding) _pending.Add((_now + DelaySeconds, answer));
    }

    /// <summary>
    /// Saved-game names become file names, so only plain names are allowed: well-formed text (two names that
    /// differ in a lone surrogate would name one file) short enough for the file system.
    /// </summary>
    private SavedGameRequestStatus Check(string filename)
    {
        if (!IsAuthenticated) return SavedGameRequestStatus.AuthenticationError;
        return IsPlainName(filename) ? SavedGameRequestStatus.Success : SavedGameRequestStatus.BadInputError;
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name != "." && name != ".." && name != IndexFile
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !name.Contains('\\')
        && System.Text.Unicode.Utf8.FromUtf16(name, new byte[MaxNameBytes], out _, out _, replaceInvalidSequences: false) == System.Buffers.OperationStatus.Done;

    private static SavedGameMetadata Open(SavedGameMetadata game)
    {
        game.IsOpen = true;
        return game;
    }

    private void LoadIndex()
    {
        var path = Path.Combine(_folder, IndexFile);
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                var name = e.GetProperty("Filename").GetString() ?? "";
                if (!IsPlainName(name)) continue;
                _games[name] = new SavedGameMetadata
                {
                    Filename = name,
                    Description = e.GetProperty("Description").GetString() ?? "",
                    LastModifiedTimestamp = DateTime.FromBinary(e.GetProperty("LastModified").GetInt64()),
                    TotalTimePlayed = TimeSpan.FromTicks(e.GetProperty("TotalTimePlayed").GetInt64()),
                };
            }
        }
        // Any damage, of the text or of a value (a date out of range, a number that is not whole), is the same to
        // the player: the index is kept aside and the local cloud starts empty.
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or ArgumentException
                                       or IOException or UnauthorizedAccessException)
        {
            _games.Clear();
            Log.Error($"{FolderName}/{IndexFile}: unreadable, the local cloud starts empty ({KeepAside(path)}): {ex.Message}");
        }
    }

    private static string KeepAside(string path)
    {
        try
        {
            return $"the damaged file is kept as {Path.GetFileName(AtomicFile.KeepDamaged(path, move: true))}";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"the damaged file cannot be set aside: {ex.Message}";
        }
    }

    private void SaveIndex()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartArray();
            foreach (var g in _games.Values.OrderBy(g => g.Filename, StringComparer.Ordinal))
            {
                w.WriteStartObject();
                w.WriteString("Filename", g.Filename);
                w.WriteString("Description", g.Description);
                w.WriteNumber("LastModified", g.LastModifiedTimestamp.ToBinary());
                w.WriteNumber("TotalTimePlayed", g.TotalTimePlayed.Ticks);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        AtomicFile.WriteAllBytes(Path.Combine(_folder, IndexFile), buffer.ToArray());
    }
}
