namespace Tidefall.Game.Level.Locations;

/// <summary>A creature spawn zone that a location renewal empties and spawns anew.</summary>
public interface IRenewableSpawnZone
{
    void Respawn();
}
