using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Player.Saving;
using Tidefall.Game.Vehicles;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World;

/// <summary>
/// The world's record of a save: where the player is, the vehicles with the spawn scheme they were made under, the
/// spawn tags destroyed for good, and the dropped bags. Rebuilt for every save, never edited in place.
/// </summary>
public sealed class GameWorldSaveModel
{
    public GameWorldSaveModel()
    {
    }

    /// <summary>Reads a record; with none it stays empty. A vehicle naming an unknown template is logged and skipped.</summary>
    public GameWorldSaveModel(JsonNode? node)
    {
        if (node == null || node.Kind != JsonNodeKind.Object) return;
        PlayerScene = node.GetString("PlayerScene", "") ?? "";
        PlayerTransport = node.GetString("PlayerTransport", "") ?? "";
        PlayerPosition = node.GetVector3("PlayerPosition");
        PlayerRotation = node.GetVector3("PlayerRotation");
        LastVehiclesSpawnScheme = node.GetString("LastVehiclesSpawnScheme", "") ?? "";
        DestroyedVehicles.AddRange(node.GetStringList("DestroyedVehicles").Select(t => t ?? ""));
        foreach (var vehicle in node.GetNodeList("Transports"))
        {
            try
            {
                Transports.Add(new VehicleSaveRecord(vehicle));
            }
            catch (KeyNotFoundException ex)
            {
                Log.Error($"GameWorldSaveModel: Transports: {ex.Message}: the vehicle is skipped");
            }
        }
        foreach (var bag in node.GetNodeList("PlayerBags")) PlayerBags.Add(PlayerBagSaveModel.FromJson(bag));
    }

    public string PlayerScene { get; set; } = "";

    /// <summary>Carried through unchanged; nothing sets it.</summary>
    public string PlayerTransport { get; set; } = "";

    public Vector3 PlayerPosition { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 PlayerRotation { get; set; }

    public string LastVehiclesSpawnScheme { get; set; } = "";

    public List<VehicleSaveRecord> Transports { get; set; } = [];

    public List<string> DestroyedVehicles { get; set; } = [];

    public List<PlayerBagSaveModel> PlayerBags { get; set; } = [];

    /// <summary>The lists are written only when they hold something.</summary>
    public JsonNode ToJson()
    {
        var node = new JsonNode(JsonNodeKind.Object);
        node.AddField("PlayerScene", PlayerScene);
        node.AddField("PlayerTransport", PlayerTransport);
        node.SetVector3(PlayerPosition, "PlayerPosition");
        node.SetVector3(PlayerRotation, "PlayerRotation");
        node.AddField("LastVehiclesSpawnScheme", LastVehiclesSpawnScheme);
        if (DestroyedVehicles.Count > 0) node.SetStringList(DestroyedVehicles, "DestroyedVehicles");
        if (Transports.Count > 0) node.AddField("Transports", Array(Transports.Select(t => t.ToJson())));
        if (PlayerBags.Count > 0) node.AddField("PlayerBags", Array(PlayerBags.Select(b => b.ToJson())));
        return node;
    }

    private static JsonNode Array(IEnumerable<JsonNode> elements)
    {
        var array = new JsonNode(JsonNodeKind.Array);
        foreach (var element in elements) array.Append(element);
        return array;
    }
}
