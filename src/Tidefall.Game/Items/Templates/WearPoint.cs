namespace Tidefall.Game.Items;

public enum WearPoint
{
    None,
    Head,
    Body,
    Legs,
    Feet,
}
