using System.Numerics;
using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.Movement;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.Creatures.Behaviours.Common;

/// <summary>A state of a creature's behaviour, handed its blackboard once.</summary>
public abstract class CreatureState : BehaviourState
{
    protected CreatureStates States { get; private set; } = null!;

    protected BasicLifeForm Owner => States.Owner;

    protected CharacterAndNavMeshAgent? Mover => States.Owner.Mover;

    protected LifeFormVitals? Vitals => States.Owner.Vitals;

    protected LifeFormTemplate? Template => States.Owner.Template;

    public void Init(CreatureStates states)
    {
        States = states;
        OnInit();
    }

    protected virtual void OnInit()
    {
    }

    /// <summary>Sets how near counts as arrived and how fast to go, for a state that starts a move.</summary>
    protected void StartMoving(float reachDistanceSqr, float speed, string trigger)
    {
        if (Mover != null)
        {
            Mover.ReachDistanceSqr = reachDistanceSqr;
            Mover.SetSpeed(speed);
        }
        Owner.SetAnimationTrigger(trigger);
    }

    /// <summary>Whether the target is within the template's biting or shooting distance of the body.</summary>
    protected bool TargetInReach()
    {
        var target = States.Target;
        return target != null && Vector3.DistanceSquared(Owner.GetTransform().Position, target.Transform.Position) <= (Template?.SqrAttackDistance ?? 0f);
    }

    protected void StopMoving() => Mover?.SetStopped(true);

    protected void AddCalm(float min, float max)
    {
        if (Vitals != null) Vitals.CalmFactor += GameRandom.Range(min, max);
    }
}
