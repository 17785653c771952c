using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Player;

/// <summary>
/// The player's part of a save. Only the logout time is read here; the rest of the record is carried through
/// unchanged until the player's own save model lands.
/// </summary>
public sealed class PlayerSaveModel
{
    public const string LogoutTsBinaryKey = "LogoutTsBinary";

    private readonly JsonNode _record;

    public PlayerSaveModel() => _record = new JsonNode(JsonNodeKind.Object);

    public PlayerSaveModel(JsonNode record)
    {
        _record = record;
        LogoutTsBinary = record.GetLong(LogoutTsBinaryKey, 0);
    }

    /// <summary>The logout time as a stored 64-bit date value.</summary>
    public long LogoutTsBinary { get; set; }

    public JsonNode ToJson()
    {
        _record.SetField(LogoutTsBinaryKey, JsonNode.FromLong(LogoutTsBinary));
        return _record;
    }
}
