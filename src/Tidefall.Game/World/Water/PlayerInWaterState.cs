namespace Tidefall.Game.World.Water;

/// <summary>How deep the player is in water, as the player's water sensors tell it.</summary>
public enum PlayerInWaterState
{
    Ground = 0,
    InWater = 1,
    Swimming = 2,
    UnderWater = 3,
}
