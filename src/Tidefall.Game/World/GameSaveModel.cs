using Tidefall.Game.Core.Json;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Saving;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World;

/// <summary>
/// One saved game: the player's record, every visited scene, the world's record and the game name. An empty text
/// is a new game.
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
        : this(string.IsNullOrEmpty(json) ? new JsonNode() : JsonNode.Parse(json))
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
        // A save lacking one of its records reads it empty, so a damaged part never stops the game from loading.
        PlayerSaveModel = PlayerSaveModel.FromJson(Record(root, PlayerSaveModelKey));
        AllScenesSaveModel = root.HasValue(AllScenesSaveModelKey) ? new AllScenesSaveModel(root.GetObject(AllScenesSaveModelKey)) : Missing(new AllScenesSaveModel(), AllScenesSaveModelKey);
        GameWorldSaveModel = new GameWorldSaveModel(Record(root, GameWorldSaveModelKey));
        GameName = root.GetString(GameNameKey, DefaultGameName) ?? DefaultGameName;
    }

    /// <summary>None for a new game.</summary>
    public PlayerSaveModel? PlayerSaveModel { get; set; }

    /// <summary>Always set: an empty one for a new game.</summary>
    public AllScenesSaveModel? AllScenesSaveModel { get; set; }

    /// <summary>None for a new game.</summary>
    public GameWorldSaveModel? GameWorldSaveModel { get; set; }

    public string GameName { get; set; } = DefaultGameName;

    /// <summary>True for a model made from an empty text; never written.</summary>
    public bool IsNewGame { get; set; }

    /// <summary>Builds the model from the parsed world data; anything but an object is a new game.</summary>
    public static GameSaveModel FromJson(JsonNode root) => new(root);

    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField(PlayerSaveModelKey, (PlayerSaveModel ?? new PlayerSaveModel()).ToJson());
        node.AddField(AllScenesSaveModelKey, (AllScenesSaveModel ?? new AllScenesSaveModel()).Write());
        node.AddField(GameWorldSaveModelKey, (GameWorldSaveModel ?? new GameWorldSaveModel()).ToJson());
        node.AddField(GameNameKey, GameName);
        return node;
    }

    private static JsonNode Record(JsonNode root, string key) =>
        root.HasValue(key) ? root.GetObject(key) : Missing(new JsonNode(JsonNodeKind.Object), key);

    private static T Missing<T>(T empty, string key)
    {
        Log.Warning($"The saved game has no \"{key}\": it is read as empty.");
        return empty;
    }
}
