/*
 * Turns one scene's JSON node into typed properties and a table of level contents. Static keys,
 * grouped by block shape, describe the fields; the constructor reads each through its key, going
 * through the nested blocks for map position and arrival point. ReadLevelContents then fills the
 * table that GetLevelContent queries, recording just the contents the node names. The static
 * members depend on each other, and C# initialises them from top to bottom, so a shape or array
 * has to stay above whatever uses it.
 */
using System.Numerics;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core.Scenes;

/// <summary>The record of one scene from "ScenesData.json": kind, map place, water, arrival points, costs and contents.</summary>
public sealed class SceneData
{
    public const int DefaultTravelCost = 10;

    /// <summary>
    /// The contents whose JSON value is a plain flag. AmbientSoundType and MapBounds are left out
    /// because they hold text and a rectangle, and ReadLevelContents handles them separately.
    /// </summary>
    private static readonly LevelContentType[] FlagContents =
    [
        LevelContentType.SkyboxAndWeather, LevelContentType.Terrain, LevelContentType.Constructions, LevelContentType.GroundPlacedItems,
        LevelContentType.Transport, LevelContentType.PrePlacedBuilding, LevelContentType.Environment,
    ];

    /// <summary>
    /// Declared above the keys because their initialisers call it; moved below them, it would still
    /// be null at that point and the type would fail to initialise.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> SceneNameField = Shape.Text("SceneName");

    private static readonly DataKey<string?> LocalizedNameField = Shape.Text("localized_name", kind: DataKeyKind.LocalizationKey);

    private static readonly DataKey<string?> SceneTypeField = Shape.Text("SceneType");

    private static readonly DataKey<string?> MapTypeField = Shape.Text("Type");

    private static readonly DataBlockShape PositionShape = new("Position");

    private static readonly DataKey<float> PositionXField = PositionShape.Number("x");

    private static readonly DataKey<float> PositionYField = PositionShape.Number("y");

    private static readonly DataKey<JsonNode> PositionField = Shape.Block(PositionShape);

    private static readonly DataKey<bool> HasGlobalMapViewField = Shape.Flag("HasGlobalMapView", true);

    private static readonly DataKey<bool> HasConstructionModeField = Shape.Flag("HasConstructionMode", true);

    private static readonly DataKey<string?> PrefabNameField = Shape.Text("PrefabName", kind: DataKeyKind.Template);

    private static readonly DataKey<float> WaterLevelField = Shape.Number("WaterLevel", 5);

    private static readonly DataBlockShape AfterTravelShape = new("AfterTravelPoint");

    /// <summary>
    /// The arrival position is one vector-valued field read by GetVector3, unlike the map position,
    /// which is a block with separate x and y numbers.
    /// </summary>
    private static readonly DataKey<Vector3> AfterTravelPositionField = AfterTravelShape.Declare("position", DataKeyKind.Vector, false, static (n, k) => n.GetVector3(k));

    private static readonly DataKey<float> AfterTravelRotationField = AfterTravelShape.Number("rotation_y");

    private static readonly DataKey<JsonNode> AfterTravelField = Shape.Block(AfterTravelShape);

    private static readonly DataKey<string?> AfterDeathLevelSceneField = Shape.Text("AfterDeathLevelScene", null);

    private static readonly DataKey<Vector3> RespawnPositionField = Shape.Declare("RespawnPosition", DataKeyKind.Vector, false, static (n, k) => n.GetVector3(k));

    private static readonly DataKey<Dictionary<string, int>> TravelCostField = Shape.Declare("TravelCost", DataKeyKind.Table, false, static (n, k) => n.GetIntDictionary(k));

    private static readonly DataBlockShape MapBoundsShape = new("MapBounds");

    private static readonly DataKey<float> CenterXField = MapBoundsShape.Number("center_x");

    private static readonly DataKey<float> CenterYField = MapBoundsShape.Number("center_y");

    private static readonly DataKey<float> WidthField = MapBoundsShape.Number("width");

    private static readonly DataKey<float> HeightField = MapBoundsShape.Number("height");

    private static readonly DataKey<JsonNode> MapBoundsField = Shape.Block(MapBoundsShape);

    private static readonly DataBlockShape LevelContentsShape = new("LevelContents");

    /// <summary>
    /// The field name comes from ContentKey, so a content type's JSON spelling is kept in one place
    /// for reading.
    /// </summary>
    private static readonly DataKey<string?> AmbientSoundField = LevelContentsShape.Text(ContentKey(LevelContentType.AmbientSoundType));

    /// <summary>
    /// Runs parallel to FlagContents: index i in both arrays means the same content, which the loop
    /// in ReadLevelContents relies on. Being built from that array, it follows any change made
    /// there.
    /// </summary>
    private static readonly DataKey<bool>[] FlagContentFields = [.. FlagContents.Select(t => LevelContentsShape.Flag(ContentKey(t)))];

    private static readonly DataKey<JsonNode> LevelContentsField = Shape.Block(LevelContentsShape);

    /// <summary>
    /// The value's type depends on the key: as read from JSON, SceneMapBounds for MapBounds, string
    /// for AmbientSoundType and bool for the others. A missing key means the scene's record did not
    /// name that content, which differs from a stored false.
    /// </summary>
    private readonly Dictionary<LevelContentType, object> _levelContents = [];

    public SceneData(JsonNode node)
    {
        // A missing name becomes an empty string, which keeps the non-nullable property valid.
        SceneName = SceneNameField.Read(node) ?? "";
        LocalizedName = LocalizedNameField.Read(node);
        SceneType = GameScenesLoader.ParseSceneType(SceneTypeField.Read(node));
        MapType = ParseMapType(MapTypeField.Read(node));
        var position = PositionField.Read(node);
        // The nested block is read once and both coordinates are taken from it, giving a 2D point
        // on the map rather than a place in the scene.
        MapPosition = new Vector2(PositionXField.Read(position), PositionYField.Read(position));
        HasGlobalMapView = HasGlobalMapViewField.Read(node);
        HasConstructionMode = HasConstructionModeField.Read(node);
        PrefabName = PrefabNameField.Read(node);
        WaterLevel = WaterLevelField.Read(node);
        var afterTravel = AfterTravelField.Read(node);
        AfterTravelPosition = AfterTravelPositionField.Read(afterTravel);
        // Just the turn about the vertical axis is stored, so a rotation_y of 90 becomes (0, 90,
        // 0).
        AfterTravelRotation = new Vector3(0, AfterTravelRotationField.Read(afterTravel), 0);
        AfterDeathLevelScene = AfterDeathLevelSceneField.Read(node);
        RespawnPosition = RespawnPositionField.Read(node);
        TravelCosts = TravelCostField.Read(node);
        ReadLevelContents(node);
    }

    public string SceneName { get; set; }

    public string? LocalizedName { get; }

    public GameSceneType SceneType { get; set; }

    public SceneMapType MapType { get; set; }

    public Vector2 MapPosition { get; set; }

    public bool HasGlobalMapView { get; set; }

    public bool HasConstructionMode { get; }

    public string? PrefabName { get; }

    public float WaterLevel { get; set; }

    public Vector3 AfterTravelPosition { get; set; }

    public Vector3 AfterTravelRotation { get; }

    public string? AfterDeathLevelScene { get; }

    public Vector3 RespawnPosition { get; }

    /// <summary>
    /// Keyed by scene name. GetTravelCost supplies the default for missing names, so reading this
    /// table directly bypasses that fallback.
    /// </summary>
    public Dictionary<string, int> TravelCosts { get; set; }

    /// <summary>The cost of a trip involving <paramref name="sceneName"/>; 10 when the table has no entry.</summary>
    public int GetTravelCost(string sceneName) => TravelCosts.GetValueOrDefault(sceneName, DefaultTravelCost);

    /// <summary>A bool, the ambient sound set text or the map bounds; null when the scene lacks that content.</summary>
    public object? GetLevelContent(LevelContentType type) => _levelContents.GetValueOrDefault(type);

    /// <summary>
    /// Replaces an earlier value for the same type. The value's type is not checked, so callers
    /// must keep to the kind that readers of that content expect.
    /// </summary>
    public void SetLevelContent(LevelContentType type, object value) => _levelContents[type] = value;

    /// <summary>
    /// Gives the exact JSON field name of a content type. Transport is stored as "Vehicle" and
    /// Environment as "Enviroment"; these strings must match the data, since a differing key makes
    /// HasField miss the entry and the content is then treated as absent. The static keys above
    /// call this during type initialisation. A value outside the enum gives an empty string.
    /// </summary>
    public static string ContentKey(LevelContentType type) => type switch
    {
        LevelContentType.SkyboxAndWeather => "SkyboxAndWeather",
        LevelContentType.Terrain => "Terrain",
        LevelContentType.AmbientSoundType => "AmbientSoundType",
        LevelContentType.GroundPlacedItems => "GroundPlacedItems",
        LevelContentType.Constructions => "Constructions",
        LevelContentType.Transport => "Vehicle",
        LevelContentType.PrePlacedBuilding => "PrePlacedBuilding",
        LevelContentType.MapBounds => "MapBounds",
        LevelContentType.Environment => "Enviroment",
        _ => "",
    };

    /// <summary>
    /// Reverses ContentKey for the defined members, so a spelling changed in one must change in the
    /// other. "SkyboxAndWeather" has no arm of its own and arrives through the default, together
    /// with null and unknown text; a caller cannot tell these apart from the result.
    /// </summary>
    public static LevelContentType ParseContentType(string? text) => text switch
    {
        "Terrain" => LevelContentType.Terrain,
        "AmbientSoundType" => LevelContentType.AmbientSoundType,
        "GroundPlacedItems" => LevelContentType.GroundPlacedItems,
        "Constructions" => LevelContentType.Constructions,
        "Vehicle" => LevelContentType.Transport,
        "PrePlacedBuilding" => LevelContentType.PrePlacedBuilding,
        "MapBounds" => LevelContentType.MapBounds,
        "Enviroment" => LevelContentType.Environment,
        _ => LevelContentType.SkyboxAndWeather,
    };

    /// <summary>
    /// Matching is case-sensitive: "Static" gives Static, while "static", null and other text give
    /// Local.
    /// </summary>
    public static SceneMapType ParseMapType(string? text) => text switch
    {
        "Static" => SceneMapType.Static,
        "Temporary" => SceneMapType.Temporary,
        _ => SceneMapType.Local,
    };

    /// <summary>
    /// Adds an entry only where the JSON has the field, so that GetLevelContent can answer null for
    /// content the scene lacks.
    /// </summary>
    private void ReadLevelContents(JsonNode node)
    {
        // The bounds sit directly on the scene node, not inside LevelContents. Reading them before
        // the early return below lets a scene with bounds but no LevelContents block keep its
        // bounds.
        if (MapBoundsShape.IsPresentIn(node))
        {
            var b = MapBoundsField.Read(node);
            SetLevelContent(LevelContentType.MapBounds, new SceneMapBounds(CenterXField.Read(b), CenterYField.Read(b), WidthField.Read(b), HeightField.Read(b)));
        }
        if (!LevelContentsShape.IsPresentIn(node)) return;
        var contents = LevelContentsField.Read(node);
        // A field that is present but yields null text is stored as an empty string, so it still
        // counts as present.
        if (contents.HasField(AmbientSoundField.Name)) SetLevelContent(LevelContentType.AmbientSoundType, AmbientSoundField.Read(contents) ?? "");
        for (var i = 0; i < FlagContents.Length; i++)
        {
            // The presence test keeps three outcomes apart: "Terrain": true stores true,
            // "Terrain": false stores false, and no "Terrain" field stores nothing, so the lookup
            // gives null.
            if (contents.HasField(FlagContentFields[i].Name)) SetLevelContent(FlagContents[i], FlagContentFields[i].Read(contents));
        }
    }
}
