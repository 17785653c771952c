namespace Tidefall.Game.Items;

public enum SparePartItemType
{
    None,
    CarWheel,
}
