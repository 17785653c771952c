/*
 * Lists the vehicle kinds VehicleTemplate parses from text, Unknown being the default value.
 */
namespace Tidefall.Game.Vehicles;

public enum VehicleType
{
    Unknown = 0,
    Car = 1,
    Boat = 2,
}
