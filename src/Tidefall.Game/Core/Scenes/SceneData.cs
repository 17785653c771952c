using System.Numerics;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Core.Scenes;

/// <summary>The record of one scene from "ScenesData.json": kind, map place, water, arrival points, costs and contents.</summary>
public sealed class SceneData
{
    public const int DefaultTravelCost = 10;

    private static readonly LevelContentType[] FlagContents =
    [
        LevelContentType.SkyboxAndWeather, LevelContentType.Terrain, LevelContentType.Constructions, LevelContentType.GroundPlacedItems,
        LevelContentType.Transport, LevelContentType.PrePlacedBuilding, LevelContentType.Environment,
    ];

    private readonly Dictionary<LevelContentType, object> _levelContents = [];

    public SceneData(JsonNode node)
    {
        SceneName = node.GetString("SceneName", "") ?? "";
        LocalizedName = node.GetString("localized_name", "");
        SceneType = GameScenesLoader.ParseSceneType(node.GetString("SceneType", ""));
        MapType = ParseMapType(node.GetString("Type", ""));
        var position = node.GetObject("Position");
        MapPosition = new Vector2(position.GetFloat("x", 0), position.GetFloat("y", 0));
        HasGlobalMapView = node.GetBool("HasGlobalMapView", true);
        HasConstructionMode = node.GetBool("HasConstructionMode", true);
        PrefabName = node.GetString("PrefabName", "");
        WaterLevel = node.GetFloat("WaterLevel", 5);
        var afterTravel = node.GetObject("AfterTravelPoint");
        AfterTravelPosition = afterTravel.GetVector3("position");
        AfterTravelRotation = new Vector3(0, afterTravel.GetFloat("rotation_y", 0), 0);
        AfterDeathLevelScene = node.GetString("AfterDeathLevelScene", null);
        RespawnPosition = node.GetVector3("RespawnPosition");
        TravelCosts = node.GetIntDictionary("TravelCost");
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

    public Dictionary<string, int> TravelCosts { get; set; }

    /// <summary>The cost of a trip involving <paramref name="sceneName"/>; 10 when the table has no entry.</summary>
    public int GetTravelCost(string sceneName) => TravelCosts.GetValueOrDefault(sceneName, DefaultTravelCost);

    /// <summary>A bool, the ambient sound set text or the map bounds; null when the scene lacks that content.</summary>
    public object? GetLevelContent(LevelContentType type) => _levelContents.GetValueOrDefault(type);

    public void SetLevelContent(LevelContentType type, object value) => _levelContents[type] = value;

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

    public static SceneMapType ParseMapType(string? text) => text switch
    {
        "Static" => SceneMapType.Static,
        "Temporary" => SceneMapType.Temporary,
        _ => SceneMapType.Local,
    };

    private void ReadLevelContents(JsonNode node)
    {
        if (node.HasField("MapBounds"))
        {
            var b = node.GetObject("MapBounds");
            SetLevelContent(LevelContentType.MapBounds,
                new SceneMapBounds(b.GetFloat("center_x", 0), b.GetFloat("center_y", 0), b.GetFloat("width", 0), b.GetFloat("height", 0)));
        }
        if (!node.HasField("LevelContents")) return;
        var contents = node.GetObject("LevelContents");
        var ambient = ContentKey(LevelContentType.AmbientSoundType);
        if (contents.HasField(ambient)) SetLevelContent(LevelContentType.AmbientSoundType, contents.GetString(ambient, "") ?? "");
        foreach (var type in FlagContents)
        {
            var key = ContentKey(type);
            if (contents.HasField(key)) SetLevelContent(type, contents.GetBool(key, false));
        }
    }
}
