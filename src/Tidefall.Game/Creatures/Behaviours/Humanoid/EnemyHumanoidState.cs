using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Behaviours.Trees;

namespace Tidefall.Game.Creatures.Behaviours.Humanoid;

/// <summary>A humanoid's state: its blackboard and humanoid at hand, and the moving states' walk animation.</summary>
public abstract class EnemyHumanoidState : CreatureState
{
    protected EnemyHumanoidStates Humanoid => (EnemyHumanoidStates)States;

    /// <summary>The move's result; the walk animation follows the body's speed while it runs.</summary>
    protected BehaviourTreeStatus MovingResult()
    {
        var result = States.MoveResult();
        if (result == BehaviourTreeStatus.Running) Owner.UpdateSpeedParameter();
        return result;
    }
}
