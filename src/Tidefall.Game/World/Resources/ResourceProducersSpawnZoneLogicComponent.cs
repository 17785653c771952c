/*
 * Feeds the inherited spawning with random points of the entity's TerrainLevelZone.
 */
using System.Numerics;
using Tidefall.Game.Level.Zones;

namespace Tidefall.Game.World.Resources;

/// <summary>A producer zone over the box of its terrain zone.</summary>
public sealed class ResourceProducersSpawnZoneLogicComponent : ResourceProducersZoneLogic
{
    private TerrainLevelZone? _zone;

    protected override void Restore()
    {
        // Fetched before the base call, which may spawn at once and so call TryPickPoint.
        _zone = GetComponent<TerrainLevelZone>();
        base.Restore();
    }

    protected override bool TryPickPoint(out Vector3 point)
    {
        // Without a terrain zone, every try yields the component's own position.
        point = _zone?.GetRandomPoint() ?? Transform.Position;
        return true;
    }
}
