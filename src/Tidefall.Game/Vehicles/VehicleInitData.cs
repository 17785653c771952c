using Tidefall.Game.Core.Json;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Vehicles;

/// <summary>
/// The starting contents of a fresh vehicle. The item records stay JSON nodes in the item holder save format
/// ("ItemName", "Amount", ...); the vehicle code turns them into holders. An empty record is an empty node.
/// </summary>
public sealed class VehicleInitData
{
    private static readonly string[] EngineKeys = ["oil", "belts", "spark_plugs"];
    private static readonly string[] WheelKeys = ["wheel_fl", "wheel_fr", "wheel_rl", "wheel_rr"];

    public VehicleInitData(JsonNode node)
    {
        if (node.HasField("body"))
        {
            var body = node.GetObject("body");
            var rgb = body.GetVector3("paint_color");
            PaintColor = new Color(rgb.X, rgb.Y, rgb.Z, 1);
            BodyCondition = body.GetFloat("body_condition", 0);
        }
        else
        {
            PaintColor = new Color(0, 0, 0, 0);
        }
        Trunk = [.. node.GetObject("trunk").ToObjectDictionary().Values];
        GasTank = node.GetObject("gas_tank");
        if (node.HasField("engine")) Engine = Records(node.GetObject("engine"), EngineKeys);
        if (node.HasField("chassis")) Chassis = Records(node.GetObject("chassis"), WheelKeys);
    }

    public Color PaintColor { get; }

    public float BodyCondition { get; }

    public List<JsonNode> Trunk { get; }

    public JsonNode GasTank { get; }

    /// <summary>Oil, belts and spark plugs; null when the data has no "engine".</summary>
    public JsonNode[]? Engine { get; }

    /// <summary>Front left, front right, rear left and rear right wheels; null when the data has no "chassis".</summary>
    public JsonNode[]? Chassis { get; }

    private static JsonNode[] Records(JsonNode parent, string[] keys) => [.. keys.Select(parent.GetObject)];
}
