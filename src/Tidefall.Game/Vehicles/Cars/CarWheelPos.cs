/*
 * Names four wheel positions, numbered 0 to 3 in the order declared.
 */
namespace Tidefall.Game.Vehicles.Cars;

public enum CarWheelPos
{
    FrontL,
    FrontR,
    RearL,
    RearR,
}
