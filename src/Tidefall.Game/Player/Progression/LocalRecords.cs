using System.Text.Json;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;
using Tidefall.Host.Logging;
using Tidefall.Host.Storage;

namespace Tidefall.Game.Player.Progression;

/// <summary>The enciphered JSON records that achievements and ratings keep in the preferences.</summary>
internal static class LocalRecords
{
    public const string DamagedSuffix = ".damaged";

    /// <summary>
    /// The stored record object; an empty one when none is stored. A record that does not decipher or is no JSON
    /// object is logged, kept under its key with ".damaged" appended, and read as empty.
    /// </summary>
    public static JsonNode Read(Preferences preferences, string key)
    {
        if (!preferences.HasKey(key)) return new JsonNode(JsonNodeKind.Object);
        var stored = preferences.GetString(key);
        string problem;
        try
        {
            var record = JsonNode.Parse(LocalDataCipher.Decrypt(stored, SaveSecrets.LocalRecordPassword));
            if (record.Kind == JsonNodeKind.Object) return record;
            problem = "not a JSON object";
        }
        catch (Exception ex) when (ex is FormatException or JsonException)
        {
            problem = ex.Message;
        }
        Log.Error($"{key}: the stored record cannot be read ({problem}); it is kept as {key}{DamagedSuffix} and progress starts empty.");
        preferences.SetString(key + DamagedSuffix, stored);
        preferences.Save();
        return new JsonNode(JsonNodeKind.Object);
    }

    /// <summary>Stores the record enciphered and writes the preferences at once.</summary>
    public static void Write(Preferences preferences, string key, JsonNode record)
    {
        preferences.SetString(key, LocalDataCipher.Encrypt(record.Print(), SaveSecrets.LocalRecordPassword));
        preferences.Save();
    }
}
