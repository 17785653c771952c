namespace Tidefall.Game.Level.Locations;

/// <summary>A loot box that a location renewal refills: looted flag cleared, last loot time the minimum date.</summary>
public interface IRenewableLootbox
{
    void ResetLoot();
}
