namespace Tidefall.Game.World.Ambience;

/// <summary>Where the player stands, as far as the ambient sound goes.</summary>
public enum PlayerGlobalSoundZone
{
    None = 0,
    UnderWater = 1,
    Water = 2,
    Beach = 3,
    Forest = 4,
    NightForest = 5,
    Flatland = 6,
    Bunker = 7,
}
