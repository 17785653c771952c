/*
 * Turns two optional texts of an item entry into enum values. The keys stand directly in the
 * entry, so there is no presence check: the property initializers read the node and pass the text
 * to the public static parsers, which answer None for anything they do not know.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Properties;

public sealed class SpecialItemProperties(JsonNode node)
{
    /// <summary>Its keys stand at the top level of the item entry.</summary>
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<string?> SpecialItemTypeField = Shape.Text("special_item_type");

    private static readonly DataKey<string?> SparePartItemTypeField = Shape.Text("spare_part_item_type");

    public SpecialItemType SpecialItemType { get; init; } = ParseSpecialItemType(SpecialItemTypeField.Read(node));

    public SparePartItemType SparePartItemType { get; init; } = ParseSparePartItemType(SparePartItemTypeField.Read(node));

    /// <summary>
    /// Exact, case-sensitive match: "bow" gives Bow, while "Bow" and null fall through to None.
    /// </summary>
    public static SpecialItemType ParseSpecialItemType(string? text) => text switch
    {
        "arrow" => SpecialItemType.Arrow,
        "bow" => SpecialItemType.Bow,
        "fishing_rod" => SpecialItemType.FishingRod,
        "torch" => SpecialItemType.Torch,
        "workbench" => SpecialItemType.Workbench,
        "seeds" => SpecialItemType.Seeds,
        "garden_bed" => SpecialItemType.GardenBed,
        "spare_part" => SpecialItemType.SparePart,
        "paint" => SpecialItemType.Paint,
        _ => SpecialItemType.None,
    };

    /// <summary>
    /// The comparison accepts null, so a null text gives None.
    /// </summary>
    public static SparePartItemType ParseSparePartItemType(string? text) =>
        text == "car_wheel" ? SparePartItemType.CarWheel : SparePartItemType.None;
}
