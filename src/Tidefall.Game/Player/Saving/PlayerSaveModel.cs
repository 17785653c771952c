using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player.Saving;

/// <summary>
/// The player's part of a save: least form until the player's own save records land. The logout time and the
/// clock's day and cycle time are read here; every other record is carried through unchanged, and the player's
/// sub-models read and write their own records by key.
/// </summary>
public sealed class PlayerSaveModel
{
    public const string LogoutTsBinaryKey = "LogoutTsBinary";
    public const string CurrentCycleTimeKey = "CurrentCycleTime";
    public const string CurrentGameDayKey = "CurrentGameDay";
    public const float DefaultCycleTime = 450f;
    public const int DefaultGameDay = 122;

    private readonly JsonNode _record;

    public PlayerSaveModel() => _record = new JsonNode(JsonNodeKind.Object);

    public PlayerSaveModel(JsonNode record)
    {
        _record = record.Kind == JsonNodeKind.Object ? record : new JsonNode(JsonNodeKind.Object);
        LogoutTsBinary = _record.GetLong(LogoutTsBinaryKey, 0);
        var cycle = _record.GetFloat(CurrentCycleTimeKey, DefaultCycleTime);
        CurrentCycleTime = cycle < 0 ? DefaultCycleTime : cycle;
        var day = _record.GetInt(CurrentGameDayKey, DefaultGameDay);
        CurrentGameDay = day < 0 ? DefaultGameDay : day;
    }

    /// <summary>The logout time as a stored 64-bit date value; 0 when the record had none.</summary>
    public long LogoutTsBinary { get; set; }

    /// <summary>Seconds into the game day.</summary>
    public float CurrentCycleTime { get; set; } = DefaultCycleTime;

    /// <summary>Day of the game year.</summary>
    public int CurrentGameDay { get; set; } = DefaultGameDay;

    /// <summary>The record stored under <paramref name="key"/>, or null.</summary>
    public JsonNode? GetRecord(string key) => _record.HasValue(key) ? _record.GetObject(key) : null;

    public void SetRecord(string key, JsonNode record) => _record.SetField(key, record);

    public JsonNode ToJson()
    {
        _record.SetField(CurrentCycleTimeKey, JsonNode.FromFloat(CurrentCycleTime));
        _record.SetField(CurrentGameDayKey, JsonNode.FromLong(CurrentGameDay));
        _record.SetField(LogoutTsBinaryKey, JsonNode.FromLong(LogoutTsBinary));
        return _record;
    }
}
