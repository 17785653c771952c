using System.Numerics;
using Tidefall.Game.Creatures.Movement;

namespace Tidefall.Game.Creatures.SpawnZones;

/// <summary>A zone creatures live in: its surface bounds and a random point on it.</summary>
public interface ICreatureSpawnZone : INavBoundsProvider
{
    bool FindRandomNavMeshPoint(out Vector3 point);
}
