/*
 * Sets up the shared idle state with the Idle trigger and the arguments 10 and 14.
 */
using Tidefall.Game.Creatures.Behaviours.Common;

namespace Tidefall.Game.Creatures.Behaviours.Humanoid;

public sealed class EnemyHumanoidIdleState() : CreatureIdleState(CreatureTriggers.Idle, 10, 14);
