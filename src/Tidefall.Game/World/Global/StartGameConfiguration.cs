using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Vehicles;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World.Global;

/// <summary>"StartGameConfiguration.json", parsed anew by each reader: the player's start pose and the start vehicles.</summary>
public static class StartGameConfiguration
{
    public const string FileName = "StartGameConfiguration.json";

    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    public static DataBlockShape PlayerShape { get; } = new("player");

    public static DataKey<Vector3> PlayerPosition { get; } = PlayerShape.Declare("position", DataKeyKind.Vector, false, static (n, k) => n.GetVector3(k));

    public static DataKey<float> PlayerRotationY { get; } = PlayerShape.Number("rotation_y");

    public static DataBlockShape VehiclesShape { get; } = new("vehicles");

    public static DataKey<string?> SpawnScheme { get; } = VehiclesShape.Text("spawn_scheme", "");

    public static DataKey<JsonNode> SpawnData { get; } = VehiclesShape.Entries(VehicleSpawnEntry.Shape);

    private static readonly DataKey<JsonNode> PlayerField = Shape.Block(PlayerShape);

    private static readonly DataKey<JsonNode> VehiclesField = Shape.Block(VehiclesShape);

    /// <summary>The player's start pose.</summary>
    public static JsonNode ReadPlayer() => ReadSection(PlayerField.Name);

    /// <summary>The start vehicles and the scheme they spawn under.</summary>
    public static JsonNode ReadVehicles() => ReadSection(VehiclesField.Name);

    /// <summary>The object under <paramref name="key"/>; an empty one, with a logged error, when the file cannot be read.</summary>
    private static JsonNode ReadSection(string key)
    {
        var text = GameContext.Current.Catalogue.Registry.GetFileText(ReferencesNames.StartGameConfiguration);
        if (string.IsNullOrEmpty(text))
        {
            Log.Error($"{FileName}: the file is missing; the defaults are used");
            return new JsonNode(JsonNodeKind.Object);
        }
        try
        {
            return JsonNode.Parse(text).GetObject(key);
        }
        catch (System.Text.Json.JsonException ex)
        {
            Log.Error($"{FileName}: {ex.Message}; the defaults are used");
            return new JsonNode(JsonNodeKind.Object);
        }
    }
}
