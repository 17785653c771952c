/*
 * Parses the construction piece type of an entity and an optional list of positions. The
 * constructor finds the block through Shape, reads the type text, maps it with
 * ParseConstructionType and then reads the positions; HasData is set last. An absent block leaves
 * the type at None and the name and positions null. The mapping is a public static method that
 * uses no instance state, so it can be called without a block.
 */
using System.Numerics;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

public sealed class ConstructionDetailProperties : DataPropertyBlock
{
    public const string Key = "construction_detail_properties";

    /// <summary>
    /// Static initialisers run in textual order, so this must stay above the two field keys; below
    /// them, it would still be null when they are made.
    /// </summary>
    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<string?> ConstructionTypeField = Shape.Text("construction_type", "");

    // Only made when the block has "positions".
    private static readonly DataKey<List<Vector3>?> PositionsField =
        Shape.Declare("positions", DataKeyKind.List, false, static (n, k) => n.HasField(k) ? n.GetVector3List(k) : null);

    public ConstructionDetailProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        var b = Shape.BlockIn(properties);
        ConstructionTypeName = ConstructionTypeField.Read(b);
        // The match is exact: "foundation_stairs" gives StairsFoundation, with the words swapped,
        // while "Foundation_Stairs" or null gives None.
        ConstructionType = ParseConstructionType(ConstructionTypeName);
        // Null here means the block has no positions; HasData still becomes true, so check the
        // list itself.
        Positions = PositionsField.Read(b);
        HasData = true;
    }

    public string? ConstructionTypeName { get; init; }

    /// <summary>
    /// None covers both an absent block and an unrecognised text; HasData tells the two apart.
    /// </summary>
    public ConstructionObjectType ConstructionType { get; init; }

    /// <summary>Only made when the block has "positions".</summary>
    public List<Vector3>? Positions { get; init; }

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);

    // Door and FoundationFence have no text of their own.
    public static ConstructionObjectType ParseConstructionType(string? text) => text switch
    {
        "foundation" => ConstructionObjectType.Foundation,
        "wall" => ConstructionObjectType.Wall,
        "wall_window" => ConstructionObjectType.WallWindow,
        "wall_door" => ConstructionObjectType.WallDoor,
        "ceiling" => ConstructionObjectType.Ceiling,
        "stairs" => ConstructionObjectType.Stairs,
        "foundation_rounded" => ConstructionObjectType.FoundationRounded,
        "foundation_fence_rounded" => ConstructionObjectType.FoundationFenceRounded,
        "roof_edge" => ConstructionObjectType.RoofEdge,
        "roof_corner" => ConstructionObjectType.RoofCorner,
        "roof_flat" => ConstructionObjectType.RoofFlat,
        "roof_corner_inner" => ConstructionObjectType.RoofCornerInner,
        "foundation_stairs" => ConstructionObjectType.StairsFoundation,
        "foundation_stairs_triangle" => ConstructionObjectType.StairsFoundationTriangle,
        "wall_half" => ConstructionObjectType.WallHalf,
        "elevator_shaft" => ConstructionObjectType.ElevatorShaft,
        "wall_rounded" => ConstructionObjectType.WallRounded,
        "ceiling_rounded" => ConstructionObjectType.CeilingRounded,
        "roof_rounded" => ConstructionObjectType.RoofRounded,
        "garage_ramp" => ConstructionObjectType.GarageRamp,
        "roof_triangle" => ConstructionObjectType.RoofTriangle,
        _ => ConstructionObjectType.None,
    };
}
