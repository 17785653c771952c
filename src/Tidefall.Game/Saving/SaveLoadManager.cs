using System.Collections;
using System.Text;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Level;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.World;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Saving;

/// <summary>
/// The player's saved games: four slots of world data with a small metadata file each, the active slot, the cached
/// save model of the running game, the synchronous save and the autosave while a level is loaded.
/// </summary>
public sealed partial class SaveLoadManager : Component, IEventBusListener
{
    public const string SaveGameSyncMessageName = EventBusNames.SaveGame.SaveGameSync;
    public const string EnableAutoSaveMessageName = EventBusNames.SaveGame.EnableAutoSave;
    public const string DisableAutoSaveMessageName = EventBusNames.SaveGame.DisableAutoSave;

    public const string WorldDataFileName = "WorldData";
    public const string MetadataSuffix = "_METADATA";
    public const string BackupFileName = "WorldDataBackup";
    public const float AutoSaveIntervalSeconds = 30f;

    private const int SlotCount = 4;

    private Routine? _autoSaveRoutine;
    private GameSaveModel? _worldSaveModel;
    private int _activeSlot;

    public static SaveLoadManager? Instance => GameContext.Current.SavesIfAny;

    /// <summary>The world side of a save (player, world, wallet); null skips those steps.</summary>
    public IWorldSaveSource? WorldSource { get; set; }

    /// <summary>The level side of a save (the loaded scene's record); null skips that step.</summary>
    public ILevelSaveSource? LevelSource { get; set; }

    /// <summary>
    /// Raised once each save of the running game has been written, synchronous or in the background, for records
    /// kept elsewhere; never for a save that failed.
    /// </summary>
    public event Action? GameSaved;

    /// <summary>
    /// Why the last save of the running game could not be written, as the player is told it; null once a save has
    /// landed. The old save is kept as it was.
    /// </summary>
    public string? LastSaveFailure { get; private set; }

    private static SaveFilesStorage Store => SaveFilesStorage.GetInstance();

    private static string Password => SaveSecrets.SavePassword;

    public void Init()
    {
        EventBusController.GetInstance().Subscribe(Topic.SaveGame, this);
        CopyLegacySaveToFirstSlot();
        GameContext.Current.Attach(this);
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Topic != Topic.SaveGame) return;
        switch (message.Name)
        {
            case SaveGameSyncMessageName:
                SaveSync();
                break;
            case EnableAutoSaveMessageName:
                StartAutoSave(AutoSaveIntervalSeconds);
                break;
            case DisableAutoSaveMessageName:
                StopAutoSave();
                break;
        }
    }

    public int GetSlotCount() => SlotCount;

    public int GetActiveSlot() => _activeSlot;

    /// <summary>Makes another slot active; the cached model belonged to the old slot and is dropped, so no save carries it over.</summary>
    public bool SetActiveSlot(int slot)
    {
        if (slot is < 0 or >= SlotCount)
        {
            Log.Error("Wrong active slot set");
            return false;
        }
        if (slot != _activeSlot) _worldSaveModel = null;
        _activeSlot = slot;
        return true;
    }

    /// <summary>"WorldData_" + slot for slots 0 to 3; any other value names the legacy single save.</summary>
    public static string GetSlotFileName(int slot) =>
        slot is >= 0 and < SlotCount ? WorldDataFileName + "_" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture) : WorldDataFileName;

    public string GetActiveSlotFileName() => GetSlotFileName(_activeSlot);

    public bool SlotExists(int slot) => Store.Exists(GetSlotFileName(slot));

    public bool ActiveSlotExists() => Store.Exists(GetActiveSlotFileName());

    /// <summary>Deletes the active slot's world data; its metadata stays, so a new game there keeps the slot's name.</summary>
    public void DeleteActiveSlot() => Store.Delete(GetActiveSlotFileName());

    /// <summary>
    /// The cached save model of the active slot, read on first use (no file: a new game). A slot that cannot be
    /// read throws <see cref="SaveFileCorruptedException"/> and caches nothing, so no later save overwrites it.
    /// Damaged metadata beside it is rebuilt from the world data.
    /// </summary>
    public GameSaveModel GetWorldSaveModel()
    {
        var fileName = GetActiveSlotFileName();
        var model = _worldSaveModel ?? ReadWorldData(fileName);
        var metadata = MetadataOrRebuilt(fileName, () => model, _activeSlot);
        if (metadata.HasField(MetadataGameNameKey)) model.GameName = metadata.GetString(MetadataGameNameKey, "") ?? "";
        return _worldSaveModel = model;
    }

    public void ClearWorldSaveModel() => _worldSaveModel = null;

    /// <summary>
    /// Saves the running game now; true once it is written. A write that fails (full disk, read-only folder) keeps
    /// the old files, is logged, shown to the player and kept in <see cref="LastSaveFailure"/>.
    /// </summary>
    public bool SaveSync()
    {
        if (!UpdateWorldSaveModel(out var model)) return false;
        var fileName = GetActiveSlotFileName();
        Store.ClearModule(fileName);
        return Written(fileName, () =>
        {
            Store.WriteSync(fileName, model.ToJson(), Password);
            WorldSource?.SaveWalletIfChanged(true);
            WriteMetadata(fileName, LogoutTime(model), model.GameName);
        });
    }

    /// <summary>
    /// Like <see cref="SaveSync"/>, but the world data is enciphered and written in the background; its metadata is
    /// written once the world data has landed, so a kill between the two never leaves metadata ahead of its world.
    /// </summary>
    public void SaveAsync()
    {
        if (!UpdateWorldSaveModel(out var model)) return;
        var fileName = GetActiveSlotFileName();
        var logout = LogoutTime(model);
        var gameName = model.GameName;
        Store.WriteAsync(fileName, model.ToJson().Print(), Password, () => Written(fileName, () => WriteMetadata(fileName, logout, gameName)),
            ex => SaveFailed(fileName, ex));
        WorldSource?.SaveWalletIfChanged(false);
    }

    public void StartAutoSave(float seconds)
    {
        StopAutoSave();
        _autoSaveRoutine = StartRoutine(AutoSaveRoutine(seconds));
    }

    /// <summary>Stops the autosave and drops its queued writes of the active slot.</summary>
    public void StopAutoSave()
    {
        if (_autoSaveRoutine != null)
        {
            StopRoutine(_autoSaveRoutine);
            _autoSaveRoutine = null;
        }
        Store.ClearModule(GetActiveSlotFileName());
    }

    public string ReadSlotText(int slot) => ReadText(GetSlotFileName(slot));

    public string ReadActiveSlotText() => ReadText(GetActiveSlotFileName());

    /// <summary>
    /// Queues <paramref name="text"/> as the active slot's world data (background write), then, once it has landed,
    /// the slot's metadata when <paramref name="gameName"/> is given. The cached model no longer matches the slot.
    /// </summary>
    public void WriteActiveSlotText(string text, string? gameName = null, DateTime logoutTime = default)
    {
        _worldSaveModel = null;
        var fileName = GetActiveSlotFileName();
        var logout = logoutTime.ToBinary();
        Store.WriteAsync(fileName, text, Password, gameName == null ? null : () => WriteMetadata(fileName, logout, gameName));
    }

    public void WriteBackup(string text) => Store.WriteSync(BackupFileName, text, Password);

    public string ReadBackup() => ReadText(BackupFileName);

    protected override void OnDestroyed()
    {
        EventBusController.GetInstance().Unsubscribe(Topic.SaveGame, this);
        GameContext.Current.Detach(this);
    }

    private IEnumerator AutoSaveRoutine(float seconds)
    {
        while (true)
        {
            SaveAsync();
            yield return new WaitForSeconds(seconds);
        }
    }

    /// <summary>Fills the cached model from the level, the player and the world; false when no game is loaded.</summary>
    private bool UpdateWorldSaveModel(out GameSaveModel model)
    {
        model = _worldSaveModel!;
        if (_worldSaveModel == null)
        {
            Log.Warning("Save skipped: no game is loaded.");
            return false;
        }
        model.AllScenesSaveModel ??= new AllScenesSaveModel();
        if (LevelSource is { CurrentSceneName: { } sceneName } level)
            model.AllScenesSaveModel.SetScene(sceneName, level.SaveScene());
        if (WorldSource != null)
        {
            model.PlayerSaveModel = WorldSource.BuildPlayerSaveModel();
            model.GameWorldSaveModel = WorldSource.BuildWorldSaveModel();
        }
        model.IsNewGame = false;
        return true;
    }

    /// <summary>Runs the writes of a save; true when they all landed, which is only then announced.</summary>
    private bool Written(string fileName, Action write)
    {
        try
        {
            write();
        }
        catch (Exception ex) when (SaveFilesStorage.IsWriteFailure(ex))
        {
            SaveFailed(fileName, ex);
            return false;
        }
        LastSaveFailure = null;
        GameSaved?.Invoke();
        return true;
    }

    private void SaveFailed(string fileName, Exception failure)
    {
        LastSaveFailure = SaveWriteFailure.Describe(failure, Store.SaveDirectory);
        Log.Error($"{fileName}{SaveFilesStorage.Extension}: the game could not be saved, the last save is kept: {failure.Message}");
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.GameNotSaved,
            ResourceIncomeNotification.CreateText(LastSaveFailure)));
    }

    private static long LogoutTime(GameSaveModel model) => model.PlayerSaveModel?.LogoutTime.ToBinary() ?? GameClock.UtcNow.ToBinary();

    /// <summary>The deciphered file, "" when there is none; a damaged file is logged and throws, and stays on disk.</summary>
    private static string ReadText(string fileName) => ReadLogged(() => Store.Read(fileName, Password));

    private static T ReadLogged<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (SaveFileCorruptedException ex)
        {
            Log.Error($"{ex.Message} (the file is kept as it is)");
            throw;
        }
    }

    /// <summary>
    /// The save model of a world-data file, parsed straight from its deciphered bytes; no file is a new game. A file
    /// that does not decipher to a saved game is logged and throws <see cref="SaveFileCorruptedException"/>.
    /// </summary>
    private static GameSaveModel ReadWorldData(string fileName)
    {
        if (!Store.Exists(fileName)) return GameSaveModel.FromJson(new JsonNode());
        var error = "";
        var model = ReadLogged(() => Store.ReadUtf8(fileName, Password, utf8 => TryParseWorldData(fileName, utf8, out var m, out error) ? m : null));
        return model ?? throw WorldDataCorrupted(fileName, error);
    }

    /// <summary>The save model of an existing world-data file's text; see <see cref="TryParseWorldData(string, ReadOnlySpan{byte}, out GameSaveModel, out string)"/>.</summary>
    private static GameSaveModel ParseWorldData(string fileName, string text) =>
        TryParseWorldData(fileName, text, out var model, out var error) ? model : throw WorldDataCorrupted(fileName, error);

    private static SaveFileCorruptedException WorldDataCorrupted(string fileName, string error)
    {
        Log.Error($"{fileName}{SaveFilesStorage.Extension}: the saved game cannot be read (the file is kept as it is): {error}");
        return new SaveFileCorruptedException(fileName, error);
    }

    /// <summary>True with the model when <paramref name="text"/> is a saved game's JSON object.</summary>
    internal static bool TryParseWorldData(string fileName, string text, out GameSaveModel model, out string error) =>
        TryParseWorldData(fileName, Encoding.UTF8.GetBytes(text), out model, out error);

    /// <summary>
    /// True with the model when the UTF-8 text is a saved game's JSON object whose records all read. An existing
    /// file is never a new game: empty text, text that is not an object (damage, or a file of another password)
    /// and a record that fails to read are all refused, with the reason in <paramref name="error"/>. The messages
    /// about what the save holds name <paramref name="fileName"/>.
    /// </summary>
    internal static bool TryParseWorldData(string fileName, ReadOnlySpan<byte> utf8, out GameSaveModel model, out string error)
    {
        model = null!;
        error = "";
        if (utf8.TrimStart(" \t\n\v\f\r"u8).IsEmpty)
        {
            error = "the world data is empty";
            return false;
        }
        if (!utf8.TrimStart(" \t\n\v\f\r"u8).StartsWith("{"u8))
        {
            error = "the world data is not a JSON object";
            return false;
        }
        try
        {
            model = GameSaveModel.FromJson(JsonNode.ParseDecoded(utf8), SaveReading.Of(fileName));
            return true;
        }
        // Any failure of a record reader means the file is not a save this game can load; it is kept as it is.
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            error = ex is System.Text.Json.JsonException ? ex.Message : $"a record cannot be read: {ex.Message}";
            return false;
        }
    }
}
