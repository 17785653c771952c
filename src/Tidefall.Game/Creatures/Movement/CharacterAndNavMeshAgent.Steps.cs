/*
 * Carries out the mover's frame step, its arrival and stuck checks, and its navigation queries.
 * Step moves the body or only lets it fall, then reports the new position to the agent. When the
 * replan timer runs out, CheckTarget ends the move on arrival, retries SetTarget if no agent is in
 * use, or drops an agent that has lost its surface. SetTarget lets the agent plan only with the
 * body inside the bounds and a surface near the point; otherwise the body heads straight for the
 * target.
 */
using System.Numerics;
using Tidefall.Host.Navigation;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Creatures.Movement;

// The per-frame step, the checks on the target and the navigation queries.
public sealed partial class CharacterAndNavMeshAgent
{
    private void Step(float dt)
    {
        if (!Stopped && MoveTowardsTarget(dt)) return;
        // Reached when stopped or with no direction to go, so an idle body still falls, at
        // constant speed: 0.196 units in a step of 0.02 seconds.
        if (!CharacterCollider!.IsGrounded && !IsInWater) CharacterCollider.Move(new Vector3(0, -FallSpeed, 0) * dt);
        SyncAgent();
    }

    /// <summary>One step towards the target; true when the step is over (arrived, stuck or moved).</summary>
    private bool MoveTowardsTarget(float dt)
    {
        _replanTimer -= dt;
        var replan = _replanTimer <= 0f;
        if (replan)
        {
            // Uses the distance from the previous check, since CheckTarget measures the new one
            // only afterwards.
            _replanTimer = ReplanPeriod;
            if (CheckTarget()) return true;
        }
        Vector3 desired;
        // Only a finished, complete path steers the body; while one is pending or partial, the
        // direct direction below is used.
        if (AgentInUse && NavigationAgent is { PathPending: false, HasPath: true, PathStatus: NavMeshPathStatus.PathComplete } agent)
            desired = agent.DesiredVelocity;
        else if (replan && IsStuck())
        {
            // Giving up is considered only on a replan and without a usable path. Listeners get
            // true here and false on arrival.
            Stopped = true;
            DisableAgent();
            OnTargetReached?.Invoke(true);
            return true;
        }
        else desired = Steering.Direction(Target - Body.Position);
        desired.Y = 0;
        if (desired == Vector3.Zero) return false;
        var velocity = RotateTowards(desired, dt) * Speed;
        if (!CharacterCollider!.IsGrounded && !IsInWater) velocity.Y = -FallSpeed;
        CharacterCollider.Move(velocity * dt);
        SyncAgent();
        return true;
    }

    /// <summary>
    /// A body that is still turning may stand nearly still without being stuck, so it must also
    /// almost face its way.
    /// </summary>
    private bool IsStuck() => RemainingTurnAngle < StuckTurnDegrees && CharacterCollider!.Velocity.LengthSquared() <= StuckSpeedSqr;

    private void SyncAgent()
    {
        if (AgentInUse && NavigationAgent != null) NavigationAgent.NextPosition = Body.Position;
    }

    /// <summary>True on arrival; otherwise brings the agent in or drops it as the body's place allows.</summary>
    private bool CheckTarget()
    {
        // The agent heads for a sampled surface point that may lie away from Target, so arrival is
        // measured to where its path leads.
        var goal = AgentInUse ? AgentDestination : Target;
        LastDistanceSqr = Vector3.DistanceSquared(Body.Position, goal);
        if (LastDistanceSqr <= ReachDistanceSqr)
        {
            Stopped = true;
            DisableAgent();
            OnTargetReached?.Invoke(false);
            return true;
        }
        if (!AgentInUse)
        {
            // Passing the unchanged target leaves the replan timer alone and only retries bringing
            // the agent in.
            SetTarget(Target, false);
            return false;
        }
        if (NavigationAgent is { IsOnNavMesh: true } agent && SamplePosition(AgentDestination, out _, agent.Radius, AreaMask)) return false;
        DisableAgent();
        return false;
    }

    public void SetTarget(Vector3 point, bool snapToGround)
    {
        if (snapToGround && PhysicsWorld.Install(Engine).Raycast(point, -Vector3.UnitY, out var hit, SnapRayLength, AllButIgnoreRaycast,
                QueryTriggerInteraction.Ignore))
            point = hit.Point;
        if (point != Target)
        {
            Target = point;
            _replanTimer = ReplanPeriod;
        }
        if (BoundsProvider != null && BoundsProvider.GetBounds().Contains(Body.Position) && TrySamplePosition(point, out var p, SampleRadius))
        {
            if (!TryEnableAgent()) return;
            if (p == AgentDestination) return;
            if (NavigationAgent is { IsOnNavMesh: true } agent)
            {
                AgentDestination = p;
                agent.SetDestination(p);
                return;
            }
        }
        DisableAgent();
    }

    private bool TryEnableAgent()
    {
        if (NavigationAgent is { Enabled: true })
        {
            AgentInUse = true;
            return true;
        }
        var body = Body.Position;
        if (!TrySamplePosition(body, out var sample, SampleRadius)) return false;
        // Height is left out, as the body's origin may sit above the surface. The limit of 0.001
        // squared allows about 0.03 units sideways.
        var dx = sample.X - body.X;
        var dz = sample.Z - body.Z;
        if (dx * dx + dz * dz >= OnMeshDistanceSqr) return false;
        EnableAgent();
        return true;
    }

    public static bool SamplePosition(Vector3 point, out Vector3 result, float radius, int areaMask)
    {
        if (NavigationSystem.Install(Tidefall.Host.Engine.Current).SamplePosition(point, out var hit, radius, areaMask))
        {
            result = hit.Position;
            return true;
        }
        // A failed sample hands back the point asked for, so callers must test the return value.
        result = point;
        return false;
    }

    public bool TrySamplePosition(Vector3 point, out Vector3 result, float radius) => SamplePosition(point, out result, radius, AreaMask);

    public bool IsOnNavMesh(Vector3 point, float radius) => TrySamplePosition(point, out _, radius);

    /// <summary>True when the straight way over the surface is blocked.</summary>
    public bool NavRaycast(Vector3 from, Vector3 to, out NavMeshHit hit) => NavigationSystem.Install(Engine).Raycast(from, to, out hit, AreaMask);
}
