/*
 * Takes a dead guard from ragdoll to pool. Enter stops the body and frees its waypoint, Process
 * counts the time down, and DropAndRelease leaves the bag behind before handing the humanoid back
 * to its base.
 */
using System.Numerics;
using Tidefall.Game.Core.Physics;
using Tidefall.Game.Creatures.Behaviours.Trees;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Creatures.Behaviours.Humanoid;

/// <summary>Lies limp for five seconds, then leaves its bag on the ground and goes back to the base's pool.</summary>
public sealed class EnemyHumanoidDeathState : EnemyHumanoidState
{
    public const float LieSeconds = 5f;
    public const float GroundRayLength = 3f;

    public float Timer { get; private set; }

    public override void Enter()
    {
        StopMoving();
        Mover?.Pause();
        var humanoid = Humanoid.Humanoid;
        humanoid.EnableRagdoll();
        // Frees the reserved seat or speaker point for other guards.
        humanoid.ReserveWaypoint(null);
        Timer = LieSeconds;
    }

    public override BehaviourTreeStatus Process(float dt)
    {
        Timer -= dt;
        if (Timer > 0f) return BehaviourTreeStatus.Running;
        DropAndRelease();
        return BehaviourTreeStatus.Success;
    }

    public void DropAndRelease()
    {
        var humanoid = Humanoid.Humanoid;
        // Dropped while the body still lies there, before the ragdoll is switched off and the
        // humanoid released.
        var bag = humanoid.DropBackpack();
        humanoid.DisableRagdoll();
        humanoid.RebelBase?.ReleaseEnemy(humanoid);
        if (bag == null) return;
        var physics = PhysicsWorld.Install(humanoid.Engine);
        var from = bag.Transform.Position;
        // With no ground within 3 m below, the bag stays where it was dropped.
        if (!physics.Raycast(from, -Vector3.UnitY, out var hit, GroundRayLength, GameLayers.AllButIgnoreRaycast, QueryTriggerInteraction.Ignore)) return;
        // Tilts the bag's up axis to the ground's normal, so it lies flat on a slope.
        bag.Transform.SetPositionAndRotation(hit.Point, Angles.FromToRotation(Vector3.UnitY, hit.Normal));
    }
}
