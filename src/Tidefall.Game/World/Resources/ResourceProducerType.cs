/*
 * Spawn lists hold these kinds and the templates factory maps them to keys; a new member needs an
 * entry in its Init too.
 */
namespace Tidefall.Game.World.Resources;

/// <summary>The kinds of resource producer; stored as their numbers.</summary>
public enum ResourceProducerType
{
    None = 0,
    Tree = 1,
    WoodLogs = 2,
    Stone = 3,
    SandStone = 4,
    MetalOreStone = 5,
    SulfurOreStone = 6,
    ClayStone = 7,
    StoneWithMetalOre = 8,
    MultiOre = 9,
    RedWoodLogs = 10,
    BlackEarth = 11,
    CoalStone = 12,
    GlobalStone = 13,
    GlobalWoodLog = 14,
    GlobalBlackEarth = 15,
    BushBerryRed = 16,
}
