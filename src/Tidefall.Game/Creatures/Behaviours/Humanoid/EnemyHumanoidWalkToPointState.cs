/*
 * Walks to the campfire seat, with a squared reach of 1.5, about 1.22 m.
 */
namespace Tidefall.Game.Creatures.Behaviours.Humanoid;

public sealed class EnemyHumanoidWalkToPointState() : EnemyHumanoidMoveToPointState(1.5f, run: false);
