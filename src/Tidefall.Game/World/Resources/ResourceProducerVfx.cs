/*
 * Tells a producer's mining effect from its destruction effect by number.
 */
namespace Tidefall.Game.World.Resources;

public enum ResourceProducerVfx
{
    Mine = 0,
    Destroy = 1,
}
