using System.Numerics;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Level.Zones;

namespace Tidefall.Game.World.WorldItems;

/// <summary>Scatters loose items over the zone's area and renews them once its cooldown has passed.</summary>
public sealed class WorldItemsSpawnZoneLogicComponent : EntityLogicComponent
{
    private TriangulateZoneApi? _zone;

    public WorldItemsSpawnZoneDataComponent? Data { get; private set; }

    protected override void Init() => Data = Entity?.GetDataComponent<WorldItemsSpawnZoneDataComponent>();

    protected override void Restore()
    {
        _zone = GetComponent<TriangulateZoneApi>();
        Data?.RestoreOrRenew(record => AddSlot(new WorldItemSlot(record)), SpawnItems);
    }

    private void SpawnItems()
    {
        foreach (var entry in Data!.SpawnList)
        {
            for (var i = 0; i < entry.Count; i++)
            {
                if (!SpawnZoneDataComponent.RollChance(entry.Chance)) continue;
                var slot = new WorldItemSlot(null) { Position = RandomPoint(), ItemName = entry.WorldItem };
                slot.CreateSaveRecord();
                AddSlot(slot);
            }
        }
    }

    /// <summary>
    /// A point of the zone's mesh; the mesh is authored around the zone's object, so the object's placing is applied
    /// before the point is put on the terrain.
    /// </summary>
    private Vector3 RandomPoint()
    {
        if (_zone == null) return Transform.Position;
        var local = _zone.GetRandomPoint();
        return ZoneApi.OnTerrain(Transform.TransformPoint(local with { Y = 0 }));
    }

    private void AddSlot(WorldItemSlot slot)
    {
        slot.Register();
        Data!.Placers.Add(slot);
    }

    protected override void OnDestroyEntity()
    {
        if (Data == null) return;
        foreach (var slot in Data.Placers) slot.OnClusterDeactivated();
    }
}
