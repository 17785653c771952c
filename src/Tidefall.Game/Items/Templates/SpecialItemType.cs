/*
 * Singles out items of a special type; None is the default.
 */
namespace Tidefall.Game.Items.Templates;

public enum SpecialItemType
{
    None,
    Arrow,
    Bow,
    FishingRod,
    Torch,
    Workbench,
    Seeds,
    GardenBed,
    SparePart,
    Paint,
}
