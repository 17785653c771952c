using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

public sealed class SpecialItemProperties(JsonNode node)
{
    public SpecialItemType SpecialItemType { get; init; } = ParseSpecialItemType(node.GetString("special_item_type", ""));

    public SparePartItemType SparePartItemType { get; init; } = ParseSparePartItemType(node.GetString("spare_part_item_type", ""));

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

    public static SparePartItemType ParseSparePartItemType(string? text) =>
        text == "car_wheel" ? SparePartItemType.CarWheel : SparePartItemType.None;
}
