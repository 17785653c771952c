using Tidefall.Game.Core.Json;

namespace Tidefall.Game.PlayerUi.Appearance;

/// <summary>The player's name, beard and hairstyle, stored under "AppearanceSaveModel"; missing texts read as empty.</summary>
public sealed class AppearanceSaveModel
{
    public const string PlayerNameKey = "player_name";
    public const string CurrentBeardTypeKey = "current_beard_type";
    public const string CurrentHairstyleTypeKey = "current_hairstyle_type";

    public string PlayerName { get; set; } = "";

    public string CurrentBeardType { get; set; } = "";

    public string CurrentHairstyleType { get; set; } = "";

    public static AppearanceSaveModel FromJson(JsonNode node) => new()
    {
        PlayerName = node.GetString(PlayerNameKey, "") ?? "",
        CurrentBeardType = node.GetString(CurrentBeardTypeKey, "") ?? "",
        CurrentHairstyleType = node.GetString(CurrentHairstyleTypeKey, "") ?? "",
    };

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(PlayerNameKey, PlayerName);
        node.AddField(CurrentBeardTypeKey, CurrentBeardType);
        node.AddField(CurrentHairstyleTypeKey, CurrentHairstyleType);
        return node;
    }
}
