/*
 * Makes a single bite on entry and then only waits. Each further bite needs a new entry from the
 * attack loop, and so a new reach test in CanEnter.
 */
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Behaviours.Trees;

namespace Tidefall.Game.Creatures.Behaviours.Predator;

/// <summary>One bite, then a second's pause; refused when the target is out of reach.</summary>
public sealed class PredatorMeleeAttackState : CreatureState
{
    public const float StrikeSeconds = 1f;

    public float Timer { get; private set; }

    public override BehaviourTreeStatus CanEnter() => TargetInReach() ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Failure;

    public override void Enter()
    {
        Owner.SetAnimationTrigger(CreatureTriggers.Attack);
        // Times the pause alone; the bite itself is made in Enter, so a reset during the pause
        // does not take it back.
        Timer = StrikeSeconds;
        ((PredatorStates)States).Predator.Attack();
    }

    public override BehaviourTreeStatus Process(float dt)
    {
        Timer -= dt;
        return Timer <= 0f ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
    }

    public override void Exit() => Owner.ResetAnimationTrigger(CreatureTriggers.Attack);
}
