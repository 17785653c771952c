/*
 * Sorts items into broad kinds, with None as the zero default.
 */
namespace Tidefall.Game.Items.Templates;

public enum ItemCategory
{
    None,
    MiningTool,
    MeleeWeapon,
    FireWeapon,
    Clothing,
    Backpack,
    Paint,
    Torch,
    FishingRod,
    Bow,
    MedicalItem,
    FoodItem,
    GardenBed,
    SeedItem,
}
