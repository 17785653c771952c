using System.Globalization;
using System.Text.Json;
using Tidefall.Game.Core.Json;
using Tidefall.Game.World;
using Tidefall.Host.Logging;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Saving;

/// <summary>Slot metadata, dates, and the copies from the legacy single save.</summary>
public sealed partial class SaveLoadManager
{
    public const string MetadataLogoutTimeKey = "logout_time";
    public const string MetadataGameNameKey = "game_name";
    public const string SlotGameNamePrefix = "SavedGame";

    /// <summary>Added to the name of a damaged file that is kept while a fresh one replaces it.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>
    /// False when the slot's date cannot be read: its world data is damaged, or its metadata is missing or damaged
    /// and the world data it would be rebuilt from is not a saved game. The slot dialog then shows the slot as
    /// corrupted; whatever passes here, <see cref="GetSlotLogoutTime"/> reads without throwing.
    /// </summary>
    public bool IsSlotMetadataReadable(int slot) => TryReadSlotLogoutTime(slot, rebuild: false, out _);

    /// <summary>
    /// The slot's logout date from its metadata; a slot whose metadata is missing or damaged gets it rebuilt from
    /// its world data (a damaged file is kept beside it). A slot that fails <see cref="IsSlotMetadataReadable"/>
    /// throws <see cref="SaveFileCorruptedException"/>.
    /// </summary>
    public DateTime GetSlotLogoutTime(int slot) =>
        TryReadSlotLogoutTime(slot, rebuild: true, out var logout)
            ? logout
            : throw new SaveFileCorruptedException(GetSlotFileName(slot), "the saved game cannot be read");

    private bool TryReadSlotLogoutTime(int slot, bool rebuild, out DateTime logout)
    {
        var fileName = GetSlotFileName(slot);
        logout = GameClock.Now;
        if (!Store.Exists(fileName)) return true;
        // The whole world data is read, not only its metadata: a slot shown as healthy must also load.
        GameSaveModel model;
        try
        {
            model = ReadWorldData(fileName);
        }
        catch (SaveFileCorruptedException)
        {
            return false;
        }
        string? damage = null;
        if (Store.Exists(fileName + MetadataSuffix))
        {
            if (TryReadMetadata(fileName, out var metadata, out damage))
            {
                logout = StoredDate.Read(metadata, MetadataLogoutTimeKey) ?? GameClock.UtcNow;
                return true;
            }
        }
        logout = DateTime.FromBinary(ValidLogoutTime(model));
        if (rebuild) RebuildMetadata(fileName, model, slot, damage);
        return true;
    }

    /// <summary>
    /// Sets the active slot's damaged world data aside as ".damaged" (its metadata too when that cannot be read), so
    /// a new game can start there and what could not be read is kept. False, logged, when a file cannot be moved.
    /// </summary>
    public bool SetActiveSlotAsideAsDamaged()
    {
        var fileName = GetActiveSlotFileName();
        _worldSaveModel = null;
        Store.ClearModule(fileName);
        try
        {
            var modules = TryReadMetadata(fileName, out _, out _) ? [fileName] : new[] { fileName, fileName + MetadataSuffix };
            foreach (var module in modules)
            {
                if (Store.MoveAside(module) is { } aside) Log.Warning($"{module}{SaveFilesStorage.Extension}: damaged, kept as {Path.GetFileName(aside)} for a new game in its slot");
            }
            return true;
        }
        catch (Exception ex) when (SaveFilesStorage.IsWriteFailure(ex))
        {
            Log.Error($"{fileName}{SaveFilesStorage.Extension}: the damaged save cannot be set aside, so no new game starts over it: {ex.Message}");
            return false;
        }
    }

    /// <summary>"dd MM yyyy | HH:mm", the year written in full.</summary>
    public static string FormatSlotDate(DateTime date) => string.Create(CultureInfo.InvariantCulture,
        $"{date.Day:00} {date.Month:00} {date.Year} | {date.Hour:00}:{date.Minute:00}");

    public void WriteActiveSlotMetadata(string gameName, DateTime logoutTime) =>
        WriteMetadata(GetActiveSlotFileName(), logoutTime.ToBinary(), gameName);

    /// <summary>The slot's metadata; damaged metadata is rebuilt from the world data, which throws <see cref="SaveFileCorruptedException"/> when damaged too.</summary>
    public JsonNode GetSlotMetadata(int slot)
    {
        var fileName = GetSlotFileName(slot);
        return MetadataOrRebuilt(fileName, () => ReadWorldData(fileName), slot);
    }

    public JsonNode GetActiveSlotMetadata() => GetSlotMetadata(_activeSlot);

    /// <summary>
    /// The metadata object of a world-data file, an empty object when there is none. Metadata that cannot be read
    /// (not deciphered, not an object, a date that is no date, a name that is not a text) is logged and throws
    /// <see cref="SaveFileCorruptedException"/>; the file stays as it is.
    /// </summary>
    public JsonNode ReadMetadata(string worldDataFileName)
    {
        if (TryReadMetadata(worldDataFileName, out var node, out var error)) return node;
        var fileName = worldDataFileName + MetadataSuffix;
        Log.Error($"{fileName}{SaveFilesStorage.Extension}: the slot metadata cannot be read (the file is kept as it is): {error}");
        throw new SaveFileCorruptedException(fileName, error);
    }

    private static bool TryReadMetadata(string worldDataFileName, out JsonNode node, out string error)
    {
        var fileName = worldDataFileName + MetadataSuffix;
        node = new JsonNode(JsonNodeKind.Object);
        error = "";
        if (!Store.Exists(fileName)) return true;
        try
        {
            var parsed = JsonNode.Parse(Store.Read(fileName, Password));
            if (parsed.Kind != JsonNodeKind.Object) error = "the slot metadata is not a JSON object";
            else if (parsed.HasField(MetadataGameNameKey) && parsed.GetObject(MetadataGameNameKey).Kind != JsonNodeKind.String) error = $"{MetadataGameNameKey}: not a text";
            else
            {
                _ = StoredDate.Read(parsed, MetadataLogoutTimeKey);
                node = parsed;
                return true;
            }
        }
        catch (Exception ex) when (ex is SaveFileCorruptedException or JsonException or FormatException)
        {
            error = ex.Message;
        }
        return false;
    }

    /// <summary>The metadata of a world-data file; damaged metadata is rebuilt from <paramref name="world"/>.</summary>
    private static JsonNode MetadataOrRebuilt(string worldDataFileName, Func<GameSaveModel> world, int slot) =>
        TryReadMetadata(worldDataFileName, out var node, out var error) ? node : RebuildMetadata(worldDataFileName, world(), slot, error);

    /// <summary>
    /// Writes the slot's metadata anew from its world data. Metadata holds only a name and a date, so damaged
    /// metadata never stops a healthy game: the damaged file is kept beside it as ".damaged", logged once.
    /// </summary>
    private static JsonNode RebuildMetadata(string worldDataFileName, GameSaveModel model, int slot, string? damage)
    {
        var fileName = worldDataFileName + MetadataSuffix;
        if (damage != null)
        {
            string copy;
            try
            {
                copy = Path.GetFileName(Store.KeepDamagedCopy(fileName)!);
            }
            catch (Exception ex) when (SaveFilesStorage.IsWriteFailure(ex))
            {
                Log.Error($"{fileName}{SaveFilesStorage.Extension}: the slot metadata is damaged and cannot be copied aside, so it is left as it is: {ex.Message}");
                return new JsonNode(JsonNodeKind.Object);
            }
            Log.Error($"{fileName}{SaveFilesStorage.Extension}: the slot metadata is damaged and is rebuilt from the world data (the damaged file is kept as {copy}): {damage}");
        }
        // A slot without metadata is a copied legacy save and takes the slot's name; damaged metadata had the
        // player's name, which the world data carries too.
        var gameName = damage != null && model.GameName != GameSaveModel.DefaultGameName ? model.GameName : DefaultSlotGameName(slot);
        try
        {
            return WriteMetadata(worldDataFileName, ValidLogoutTime(model), gameName);
        }
        catch (Exception ex) when (SaveFilesStorage.IsWriteFailure(ex))
        {
            // The slot still shows and loads from its world data; the next save writes its metadata.
            Log.Error($"{fileName}{SaveFilesStorage.Extension}: the rebuilt slot metadata cannot be written: {ex.Message}");
            return new JsonNode(JsonNodeKind.Object);
        }
    }

    /// <summary>The world data's logout time, or now when it holds none or one that is no date.</summary>
    private static long ValidLogoutTime(GameSaveModel model) =>
        StoredDate.TryFromBinary(LogoutTime(model), out _) ? LogoutTime(model) : GameClock.UtcNow.ToBinary();

    /// <summary>
    /// True when restoring the legacy save would replace a slot 0 that holds other data; the restore dialog asks
    /// the player before it passes that confirmation to <see cref="RestoreOldSave"/>.
    /// </summary>
    public bool RestoreOldSaveOverwritesSlot()
    {
        var slot = GetSlotFileName(0);
        if (!Store.Exists(WorldDataFileName) || !Store.Exists(slot)) return false;
        try
        {
            return Store.Read(slot, Password) != Store.Read(WorldDataFileName, Password);
        }
        catch (SaveFileCorruptedException)
        {
            return true;
        }
    }

    /// <summary>
    /// Copies the legacy single save into slot 0 with fresh metadata. Refuses (false) without a legacy save, when it
    /// cannot be read, or when it would replace other data in slot 0 that the player has not agreed to lose.
    /// </summary>
    public bool RestoreOldSave(bool overwriteConfirmed)
    {
        if (!Store.Exists(WorldDataFileName)) return false;
        if (!overwriteConfirmed && RestoreOldSaveOverwritesSlot())
        {
            Log.Warning("Old save not restored: slot 0 holds another game and the player did not confirm replacing it.");
            return false;
        }
        GameSaveModel model;
        string text;
        try
        {
            text = ReadText(WorldDataFileName);
            model = ParseWorldData(WorldDataFileName, text);
        }
        catch (SaveFileCorruptedException)
        {
            return false;
        }
        var slot = GetSlotFileName(0);
        Store.ClearModule(slot);
        Store.WriteSync(slot, text, Password);
        WriteMetadata(slot, LogoutTime(model), DefaultSlotGameName(0));
        return true;
    }

    /// <summary>A first run after the update finds only the legacy save: it becomes slot 0 (metadata comes later).</summary>
    private void CopyLegacySaveToFirstSlot()
    {
        var slot = GetSlotFileName(0);
        if (Store.Exists(slot) || !Store.Exists(WorldDataFileName)) return;
        try
        {
            Store.WriteSync(slot, ReadText(WorldDataFileName), Password);
        }
        catch (SaveFileCorruptedException)
        {
            // Logged by the read; the legacy file stays for a later restore.
        }
    }

    private static string DefaultSlotGameName(int slot) => SlotGameNamePrefix + (slot + 1).ToString(CultureInfo.InvariantCulture);

    private static JsonNode WriteMetadata(string worldDataFileName, long logoutTime, string gameName)
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(MetadataLogoutTimeKey, logoutTime);
        node.AddField(MetadataGameNameKey, gameName);
        Store.WriteSync(worldDataFileName + MetadataSuffix, node.Print(), Password);
        return node;
    }
}
