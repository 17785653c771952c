/*
 * Tells a box's parent side, In, from its child side, Out.
 */
namespace Tidefall.Game.Creatures.Behaviours.Trees.Debug;

public enum ConnectionPointType
{
    In = 0,
    Out = 1,
}
