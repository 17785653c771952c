using System.Numerics;
using Tidefall.Game.Creatures.Behaviours.Trees;

namespace Tidefall.Game.Creatures.Behaviours.Common;

/// <summary>Walks to one of the points 10 m around that can be reached; less calm afterwards.</summary>
public abstract class CreatureRandomWalkState : CreatureState
{
    public const float Radius = 10f;
    public const float SampleRadius = 5f;
    public const float ReachSqr = 4f;
    public const float CalmLossMin = 0.1f;
    public const float CalmLossMax = 0.25f;

    private readonly Vector3[] _points = new Vector3[CirclePoints.Count];

    public override void Enter()
    {
        StartMoving(ReachSqr, Template?.SpeedWalk ?? 1f, CreatureTriggers.Walk);
        if (FindPoint(out var point))
        {
            States.ClearMoveFlags();
            Owner.MoveTo(point, snapToGround: false);
        }
        else
        {
            States.FailMove();
        }
    }

    public override BehaviourTreeStatus Process(float dt) => States.MoveResult();

    public override void Exit()
    {
        AddCalm(-CalmLossMax, -CalmLossMin);
        Owner.ResetAnimationTrigger(CreatureTriggers.Walk);
    }

    /// <summary>One of the kept points around the body, picked uniformly; zero and false when none is kept.</summary>
    public bool FindPoint(out Vector3 point) => CirclePoints.PickKept(Owner.GetTransform().Position, Radius, _points, TryKeep, out point);

    /// <summary>Whether a candidate can be walked to, and the point to walk to.</summary>
    protected virtual bool TryKeep(Vector3 candidate, out Vector3 kept)
    {
        kept = candidate;
        return Mover != null && Mover.TrySamplePosition(candidate, out kept, SampleRadius);
    }
}
