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

    /// <summary>
    /// False when the slot's metadata cannot be deciphered or parsed or holds an invalid date, or when its world
    /// data is damaged, so the slot dialog shows the slot as corrupted.
    /// </summary>
    public bool IsSlotMetadataReadable(int slot)
    {
        var fileName = GetSlotFileName(slot);
        if (!Store.Exists(fileName)) return true;
        if (!Store.IsIntact(fileName))
        {
            Log.Error($"{fileName}{SaveFilesStorage.Extension}: the world data is damaged");
            return false;
        }
        if (!Store.Exists(fileName + MetadataSuffix)) return true;
        try
        {
            var metadata = ReadMetadata(fileName);
            if (metadata.HasValue(MetadataLogoutTimeKey)) _ = DateTime.FromBinary(metadata.GetLong(MetadataLogoutTimeKey, 0));
            return true;
        }
        catch (Exception ex) when (ex is SaveFileCorruptedException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// The slot's logout date from its metadata; a slot without metadata gets it written from its world data.
    /// Failures are not caught: the slot dialog asks <see cref="IsSlotMetadataReadable"/> first.
    /// </summary>
    public DateTime GetSlotLogoutTime(int slot)
    {
        var fileName = GetSlotFileName(slot);
        if (!Store.Exists(fileName)) return GameClock.Now;
        if (Store.Exists(fileName + MetadataSuffix))
        {
            var metadata = ReadMetadata(fileName);
            return metadata.HasValue(MetadataLogoutTimeKey) ? DateTime.FromBinary(metadata.GetLong(MetadataLogoutTimeKey, 0)) : GameClock.UtcNow;
        }
        var logout = LogoutTime(ParseWorldData(fileName, ReadText(fileName)));
        WriteMetadata(fileName, logout, DefaultSlotGameName(slot));
        return DateTime.FromBinary(logout);
    }

    /// <summary>"dd MM yyyy | HH:mm", the year written in full.</summary>
    public static string FormatSlotDate(DateTime date) => string.Create(CultureInfo.InvariantCulture,
        $"{date.Day:00} {date.Month:00} {date.Year} | {date.Hour:00}:{date.Minute:00}");

    public void WriteActiveSlotMetadata(string gameName, DateTime logoutTime) =>
        WriteMetadata(GetActiveSlotFileName(), logoutTime.ToBinary(), gameName);

    public JsonNode GetSlotMetadata(int slot) => ReadMetadata(GetSlotFileName(slot));

    public JsonNode GetActiveSlotMetadata() => ReadMetadata(GetActiveSlotFileName());

    /// <summary>
    /// The metadata object of a world-data file, an empty object when there is none. Metadata that cannot be read
    /// throws <see cref="SaveFileCorruptedException"/>.
    /// </summary>
    public JsonNode ReadMetadata(string worldDataFileName)
    {
        var fileName = worldDataFileName + MetadataSuffix;
        if (!Store.Exists(fileName)) return new JsonNode(JsonNodeKind.Object);
        var text = ReadText(fileName);
        JsonNode node;
        try
        {
            node = JsonNode.Parse(text);
        }
        catch (JsonException ex)
        {
            Log.Error($"{fileName}{SaveFilesStorage.Extension}: the slot metadata cannot be read (the file is kept as it is): {ex.Message}");
            throw new SaveFileCorruptedException(fileName, ex.Message, ex);
        }
        if (node.Kind == JsonNodeKind.Null) return new JsonNode(JsonNodeKind.Object);
        if (node.Kind != JsonNodeKind.Object)
        {
            Log.Error($"{fileName}{SaveFilesStorage.Extension}: the slot metadata is not a JSON object (the file is kept as it is)");
            throw new SaveFileCorruptedException(fileName, "the slot metadata is not a JSON object");
        }
        return node;
    }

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

    private static void WriteMetadata(string worldDataFileName, long logoutTime, string gameName)
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(MetadataLogoutTimeKey, logoutTime);
        node.AddField(MetadataGameNameKey, gameName);
        Store.WriteSync(worldDataFileName + MetadataSuffix, node.Print(), Password);
    }
}
