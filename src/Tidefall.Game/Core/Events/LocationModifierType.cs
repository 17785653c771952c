namespace Tidefall.Game.Core.Events;

/// <summary>What kind of place a location is, for the level's event director.</summary>
public enum LocationModifierType
{
    None = 0,
    RebelBase = 1,
    Forest = 2,
}
