/*
 * Names the local axis SteeringWheelView turns its wheel about.
 */
namespace Tidefall.Game.Vehicles.Visuals;

public enum RotationAxis
{
    X = 0,
    Y = 1,
    Z = 2,
}
