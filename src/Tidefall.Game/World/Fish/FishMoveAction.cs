/*
 * Tells a freely swimming fish from one sent to a bobber.
 */
namespace Tidefall.Game.World.Fish;

public enum FishMoveAction
{
    Simple = 0,
    ToRod = 1,
    Flip = 2,
}
