/*
 * Names the pet's two modes; following is zero, hence the default.
 */
namespace Tidefall.Game.Creatures.Pets;

public enum PetState
{
    FollowByPlayer,
    WalkAround,
}
