using Tidefall.Game.Creatures.Behaviours.Common;

namespace Tidefall.Game.Creatures.Behaviours.Humanoid;

/// <summary>Sits at the campfire for a minute or two.</summary>
public sealed class EnemyHumanoidRestState() : CreatureIdleState(CreatureTriggers.Sit, 60, 149);
