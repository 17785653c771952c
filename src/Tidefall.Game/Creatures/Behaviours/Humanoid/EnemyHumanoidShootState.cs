/*
 * Fires at the target at a steady pace until it dies or is found hidden. CanEnter refuses a target
 * out of sight, Enter fixes the period, and Process adds up time, shoots when a period is full and
 * turns the body in between.
 */
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Game.Creatures.Behaviours.Trees;

namespace Tidefall.Game.Creatures.Behaviours.Humanoid;

/// <summary>Shoots the target once a firing period while it stays in sight, turning to it between shots.</summary>
public sealed class EnemyHumanoidShootState : EnemyHumanoidState
{
    /// <summary>
    /// Without a clip of this name, the period falls back to the template's time.
    /// </summary>
    public const string FireClip = "Gunplay";
    public const float FallbackPeriod = 1f;

    public float Elapsed { get; private set; }

    public float Period { get; private set; }

    public override BehaviourTreeStatus CanEnter() =>
        Humanoid.Humanoid.CanSee(States.Target) ? BehaviourTreeStatus.Running : BehaviourTreeStatus.Failure;

    public override void Enter()
    {
        Owner.SetAnimationTrigger(CreatureTriggers.Attack);
        StopMoving();
        Period = FiringPeriod();
        // Starts full, so the first Process, which runs in the same tick as Enter, shoots at once.
        Elapsed = Period;
    }

    /// <summary>The fire clip's length; without one, the template's attack time, and a second when that is 0 too.</summary>
    public float FiringPeriod()
    {
        var clip = Owner.GetClipLength(FireClip);
        if (clip > 0f) return clip;
        var attack = Template?.AttackAnimationTime ?? 0f;
        // Keeps the period above zero; at zero a shot would be due on every tick.
        return attack > 0f ? attack : FallbackPeriod;
    }

    public override BehaviourTreeStatus Process(float dt)
    {
        Elapsed += dt;
        var humanoid = Humanoid.Humanoid;
        if (Elapsed >= Period)
        {
            // Sight is tested only when a shot is due, so a target hidden between shots is noticed
            // then.
            if (!humanoid.CanSee(States.Target)) return BehaviourTreeStatus.Failure;
            // Subtracting keeps the surplus: 1.05 against a period of 1 leaves 0.05 towards the
            // next shot.
            Elapsed -= Period;
            humanoid.Shoot();
            if (States.Target is not { IsTargetAlive: true }) return BehaviourTreeStatus.Success;
        }
        if (States.Target != null) Mover?.TurnTowards(States.Target.Transform.Position, 2f * dt);
        return BehaviourTreeStatus.Running;
    }

    public override void Exit() => Owner.ResetAnimationTrigger(CreatureTriggers.Attack);
}
