/*
 * Plays the given animation and counts a random time down in Process, with Enter drawing a new
 * duration on each visit.
 */
using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Creatures.Behaviours.Common;

/// <summary>Stands for a whole number of seconds, and is calmer afterwards.</summary>
public abstract class CreatureIdleState(string trigger, int minSeconds, int maxSeconds) : CreatureState
{
    public const float CalmGainMin = 0.25f;
    public const float CalmGainMax = 0.5f;

    public float Timer { get; private set; }

    public override void Enter()
    {
        Owner.SetAnimationTrigger(trigger);
        StopMoving();
        // The integer range leaves out its upper bound, hence the + 1: limits 2 and 4 give 2, 3 or
        // 4 seconds.
        Timer = GameRandom.Range(minSeconds, maxSeconds + 1);
    }

    public override BehaviourTreeStatus Process(float dt)
    {
        Timer -= dt;
        return Timer <= 0f ? BehaviourTreeStatus.Success : BehaviourTreeStatus.Running;
    }

    public override void Exit()
    {
        Owner.ResetAnimationTrigger(trigger);
        // A calm of 0.1 ends between 0.35 and 0.6.
        AddCalm(CalmGainMin, CalmGainMax);
    }
}
