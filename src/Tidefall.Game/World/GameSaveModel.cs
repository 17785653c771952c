using Tidefall.Game.Core.Json;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Saving;

namespace Tidefall.Game.World;

/// <summary>
/// The whole saved game: the player's save, every visited scene, the world's save and the game name.
/// An empty text is a new game.
/// </summary>
public sealed class GameSaveModel
{
    public const string DefaultGameName = "SavedGame";
    public const string PlayerSaveModelKey = "PlayerSaveModel";
    public const string AllScenesSaveModelKey = "AllScenesSaveModel";
    public const string GameWorldSaveModelKey = "GameWorldSaveModel";
    public const string GameNameKey = "game_name";

    /// <summary>Builds the model from the world-data text; malformed text throws <see cref="System.Text.Json.JsonException"/>.</summary>
    public GameSaveModel(string? json)
        : this(JsonNode.Parse(json))
    {
    }

    private GameSaveModel(JsonNode root)
    {
        if (root.Kind != JsonNodeKind.Object)
        {
            AllScenesSaveModel = new AllScenesSaveModel();
            IsNewGame = true;
            return;
        }
        if (root.HasValue(PlayerSaveModelKey)) PlayerSaveModel = PlayerSaveModel.FromJson(root.GetObject(PlayerSaveModelKey));
        AllScenesSaveModel = root.HasValue(AllScenesSaveModelKey) ? new AllScenesSaveModel(root.GetObject(AllScenesSaveModelKey)) : null;
        if (root.HasValue(GameWorldSaveModelKey)) GameWorldSaveModel = new GameWorldSaveModel(root.GetObject(GameWorldSaveModelKey));
        GameName = root.GetString(GameNameKey, DefaultGameName) ?? DefaultGameName;
    }

    public PlayerSaveModel? PlayerSaveModel { get; set; }

    /// <summary>Null when a loaded save had none; the save manager then gives it an empty one before saving.</summary>
    public AllScenesSaveModel? AllScenesSaveModel { get; set; }

    public GameWorldSaveModel? GameWorldSaveModel { get; set; }

    public string GameName { get; set; } = DefaultGameName;

    /// <summary>True for a game started without a save; never written.</summary>
    public bool IsNewGame { get; set; }

    /// <summary>Builds the model from the parsed world data; anything but an object is a new game.</summary>
    public static GameSaveModel FromJson(JsonNode root) => new(root);

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(PlayerSaveModelKey, PlayerSaveModel?.ToJson());
        node.AddField(AllScenesSaveModelKey, AllScenesSaveModel?.Write());
        node.AddField(GameWorldSaveModelKey, GameWorldSaveModel?.ToJson());
        node.AddField(GameNameKey, GameName);
        return node;
    }
}
