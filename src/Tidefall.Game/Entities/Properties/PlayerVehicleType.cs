/*
 * Lists the vehicle kinds that PlayerVehicleProperties maps its text to.
 */
namespace Tidefall.Game.Entities.Properties;

public enum PlayerVehicleType
{
    None = 0,
    Car = 1,
    Boat = 2,
}
