/*
 * Lists a bed's cycle: empty, growing, ripe, and empty again after harvest.
 */
namespace Tidefall.Game.Buildings.Farming;

public enum GardenBedState
{
    Empty,
    Planted,
    ReadyToHarvest,
}
