namespace Tidefall.Game.Items;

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
