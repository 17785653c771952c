using System.Numerics;
using Tidefall.Game.Core.Helpers;
using Tidefall.Host.Landscape;
using Tidefall.Host.Physics;

namespace Tidefall.Game.World.Resources;

/// <summary>A producer zone over the whole terrain: a point counts only where a ray from above meets the terrain first.</summary>
public sealed class ResourceProducerGlobalSpawnZoneLogicComponent : ResourceProducersZoneLogic
{
    public const float RayHeight = 50f;

    protected override bool TryPickPoint(out Vector3 point)
    {
        var terrain = Terrain.Active;
        point = MathUtils.RandomPointOnTerrain(terrain);
        if (terrain == null) return false;
        var physics = PhysicsWorld.Install(Engine);
        return physics.Raycast(point + Vector3.UnitY * RayHeight, -Vector3.UnitY, out var hit, float.PositiveInfinity, triggers: QueryTriggerInteraction.Ignore)
            && hit.Collider is TerrainCollider && ReferenceEquals(hit.Collider.SceneObject, terrain.SceneObject);
    }
}
