using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Level;
using Tidefall.Game.Player.Saving;
using Tidefall.Game.Saving;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World;

/// <summary>
/// One saved game: the player's record, every visited scene, the world's record and the game name. An empty text
/// is a new game.
/// </summary>
public sealed class GameSaveModel : ISaveRecord<GameSaveModel>
{
    public const string DefaultGameName = "SavedGame";
    public const string PlayerSaveModelKey = "PlayerSaveModel";
    public const string AllScenesSaveModelKey = "AllScenesSaveModel";
    public const string GameWorldSaveModelKey = "GameWorldSaveModel";
    public const string GameNameKey = "game_name";

    // A save lacking one of its records reads it empty, with a warning; a record of the wrong kind is refused by its reader.
    private static readonly SaveRecordShape<GameSaveModel> Shape = new SaveRecordShape<GameSaveModel>()
        .Key(PlayerSaveModelKey, DataKeyKind.Block, static (r, b, at) => r.PlayerSaveModel = PlayerSaveModel.FromJson(Record(b, PlayerSaveModelKey), at.At(PlayerSaveModelKey)),
            static (n, k, r) => n.AddField(k, (r.PlayerSaveModel ?? new PlayerSaveModel()).ToJson()))
        .Key(AllScenesSaveModelKey, DataKeyKind.Block, static (r, b, at) => r.AllScenesSaveModel = new AllScenesSaveModel(Record(b, AllScenesSaveModelKey), at.At(AllScenesSaveModelKey)),
            static (n, k, r) => n.AddField(k, (r.AllScenesSaveModel ?? new AllScenesSaveModel()).ToJson()))
        .Key(GameWorldSaveModelKey, DataKeyKind.Block, static (r, b, at) => r.GameWorldSaveModel = new GameWorldSaveModel(Record(b, GameWorldSaveModelKey), at.At(GameWorldSaveModelKey)),
            static (n, k, r) => n.AddField(k, (r.GameWorldSaveModel ?? new GameWorldSaveModel()).ToJson()))
        .Text(GameNameKey, static r => r.GameName, static (r, v) => r.GameName = v, fallback: DefaultGameName);

    /// <summary>Builds the model from the world-data text; malformed text throws <see cref="System.Text.Json.JsonException"/>.</summary>
    public GameSaveModel(string? json)
        : this(string.IsNullOrEmpty(json) ? new JsonNode() : JsonNode.Parse(json), null)
    {
    }

    private GameSaveModel(JsonNode root, SaveReading? at)
    {
        if (root.Kind != JsonNodeKind.Object)
        {
            AllScenesSaveModel = new AllScenesSaveModel();
            IsNewGame = true;
            return;
        }
        Shape.Read(this, root, at);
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

    /// <summary>
    /// Builds the model from the parsed world data; anything but an object is a new game. <paramref name="at"/> names
    /// the slot file in the messages about what the save holds.
    /// </summary>
    public static GameSaveModel FromJson(JsonNode root, SaveReading? at = null) => new(root, at);

    public JsonNode ToJson() => Shape.Write(this);

    private static JsonNode Record(JsonNode root, string key)
    {
        if (root.HasValue(key)) return root.GetObject(key);
        Log.Warning($"The saved game has no \"{key}\": it is read as empty.");
        return new JsonNode(JsonNodeKind.Object);
    }
}
