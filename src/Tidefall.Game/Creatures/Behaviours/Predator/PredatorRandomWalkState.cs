using System.Numerics;
using Tidefall.Game.Creatures.Behaviours.Common;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Creatures.Behaviours.Predator;

/// <summary>Inside a zone the walk keeps to its surface; without one, to any ground of the terrain.</summary>
public sealed class PredatorRandomWalkState : CreatureRandomWalkState
{
    public const float GroundRayHeight = 5f;
    public const float GroundRayLength = 30f;

    protected override bool TryKeep(Vector3 candidate, out Vector3 kept)
    {
        if (Owner.HasSpawnZone) return base.TryKeep(candidate, out kept);
        kept = candidate;
        var physics = PhysicsWorld.Install(Owner.Engine);
        if (!physics.Raycast(candidate + Vector3.UnitY * GroundRayHeight, -Vector3.UnitY, out var hit, GroundRayLength)) return false;
        if (hit.Collider is not TerrainCollider) return false;
        kept = hit.Point;
        return true;
    }
}
