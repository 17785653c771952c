/*
 * Runs to the alarm speaker's waypoint, with a squared reach of 3, about 1.73 m.
 */
namespace Tidefall.Game.Creatures.Behaviours.Humanoid;

public sealed class EnemyHumanoidRunToPointState() : EnemyHumanoidMoveToPointState(3f, run: true);
