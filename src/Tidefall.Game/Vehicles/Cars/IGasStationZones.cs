namespace Tidefall.Game.Vehicles.Cars;

/// <summary>The level's gas-station zones, as a car asks them whether the player may refuel here.</summary>
public interface IGasStationZones
{
    bool IsPlayerInside();
}
