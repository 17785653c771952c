using System.Numerics;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Vehicles;

/// <summary>
/// The starting contents of a fresh vehicle. The item records stay JSON nodes in the item holder save format
/// ("ItemName", "Amount", ...); the vehicle code turns them into holders. An empty record is an empty node.
/// </summary>
public sealed class VehicleInitData
{
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataBlockShape BodyShape = new("body");

    private static readonly DataKey<Vector3> PaintColorField = BodyShape.Declare("paint_color", DataKeyKind.Vector, false, static (n, k) => n.GetVector3(k));

    private static readonly DataKey<float> BodyConditionField = BodyShape.Number("body_condition");

    private static readonly DataKey<JsonNode> BodyField = Shape.Block(BodyShape);

    private static readonly DataKey<JsonNode> TrunkField = Shape.Declare("trunk", DataKeyKind.Table, false, static (n, k) => n.GetObject(k));

    private static readonly DataKey<JsonNode> GasTankField = Shape.Declare("gas_tank", DataKeyKind.Block, false, static (n, k) => n.GetObject(k));

    private static readonly DataBlockShape EngineShape = new("engine");

    private static readonly DataKey<JsonNode>[] EngineFields = Records(EngineShape, ["oil", "belts", "spark_plugs"]);

    private static readonly DataKey<JsonNode> EngineField = Shape.Block(EngineShape);

    private static readonly DataBlockShape ChassisShape = new("chassis");

    private static readonly DataKey<JsonNode>[] WheelFields = Records(ChassisShape, ["wheel_fl", "wheel_fr", "wheel_rl", "wheel_rr"]);

    private static readonly DataKey<JsonNode> ChassisField = Shape.Block(ChassisShape);

    public VehicleInitData(JsonNode node)
    {
        if (BodyShape.IsPresentIn(node))
        {
            var body = BodyField.Read(node);
            var rgb = PaintColorField.Read(body);
            PaintColor = new Color(rgb.X, rgb.Y, rgb.Z, 1);
            BodyCondition = BodyConditionField.Read(body);
        }
        else
        {
            PaintColor = new Color(0, 0, 0, 0);
        }
        Trunk = [.. TrunkField.Read(node).ToObjectDictionary().Values];
        GasTank = GasTankField.Read(node);
        if (EngineShape.IsPresentIn(node)) Engine = Read(EngineField.Read(node), EngineFields);
        if (ChassisShape.IsPresentIn(node)) Chassis = Read(ChassisField.Read(node), WheelFields);
    }

    public Color PaintColor { get; }

    public float BodyCondition { get; }

    public List<JsonNode> Trunk { get; }

    public JsonNode GasTank { get; }

    /// <summary>Oil, belts and spark plugs; null when the data has no "engine".</summary>
    public JsonNode[]? Engine { get; }

    /// <summary>Front left, front right, rear left and rear right wheels; null when the data has no "chassis".</summary>
    public JsonNode[]? Chassis { get; }

    // Each part holds one record in the item holder save format, whose keys the holder reads.
    private static DataKey<JsonNode>[] Records(DataBlockShape shape, string[] keys) =>
        [.. keys.Select(k => shape.Declare(k, DataKeyKind.Block, false, static (n, name) => n.GetObject(name)))];

    private static JsonNode[] Read(JsonNode parent, DataKey<JsonNode>[] parts) => [.. parts.Select(p => p.Read(parent))];
}
