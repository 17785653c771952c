using Tidefall.Game.Creatures.Behaviours.Trees;

namespace Tidefall.Game.Creatures.Behaviours.Common;

/// <summary>Lies down for good: the loot is rolled and the body goes limp until the tree is reset.</summary>
public abstract class CreatureDeathState : CreatureState
{
    public override void Enter()
    {
        Owner.SetAnimationTrigger(CreatureTriggers.Death);
        StopMoving();
        Mover?.Pause();
        Owner.RollLoot();
        Owner.SetRagdoll(true);
    }

    public override BehaviourTreeStatus Process(float dt) => BehaviourTreeStatus.Running;

    public override void Exit() => Owner.SetRagdoll(false);
}
