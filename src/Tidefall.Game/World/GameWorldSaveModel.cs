using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Player.Saving;
using Tidefall.Game.Saving;
using Tidefall.Game.Vehicles;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World;

/// <summary>
/// The world's record of a save: where the player is, the vehicles with the spawn scheme they were made under, the
/// spawn tags destroyed for good, and the dropped bags. Rebuilt for every save, never edited in place.
/// </summary>
public sealed class GameWorldSaveModel : ISaveRecord
{
    // The lists are written only when they hold something.
    private static readonly SaveRecordShape<GameWorldSaveModel> Shape = new SaveRecordShape<GameWorldSaveModel>()
        .Text("PlayerScene", static r => r.PlayerScene, static (r, v) => r.PlayerScene = v)
        .Text("PlayerTransport", static r => r.PlayerTransport, static (r, v) => r.PlayerTransport = v)
        .Vector("PlayerPosition", static r => r.PlayerPosition, static (r, v) => r.PlayerPosition = v)
        .Vector("PlayerRotation", static r => r.PlayerRotation, static (r, v) => r.PlayerRotation = v)
        .Text("LastVehiclesSpawnScheme", static r => r.LastVehiclesSpawnScheme, static (r, v) => r.LastVehiclesSpawnScheme = v)
        .Texts("DestroyedVehicles", static r => r.DestroyedVehicles, omitEmpty: true)
        .Records("Transports", static r => r.Transports, static (_, node, at) => ReadVehicle(node, at), omitEmpty: true)
        .Records("PlayerBags", static r => r.PlayerBags, omitEmpty: true);

    public GameWorldSaveModel()
    {
    }

    /// <summary>
    /// Reads a record; with none it stays empty, and one that is no object throws <see cref="FormatException"/>. A
    /// vehicle naming an unknown template is logged and skipped.
    /// </summary>
    public GameWorldSaveModel(JsonNode? node, SaveReading? at = null)
    {
        if (node != null) Shape.Read(this, node, at);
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

    public JsonNode ToJson() => Shape.Write(this);

    private static VehicleSaveRecord? ReadVehicle(JsonNode node, SaveReading at)
    {
        try
        {
            return new VehicleSaveRecord(node, at);
        }
        catch (KeyNotFoundException ex)
        {
            Log.Error($"GameWorldSaveModel: Transports: {ex.Message}: the vehicle is skipped");
            return null;
        }
    }
}
