using System.Numerics;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Entities.Components;

namespace Tidefall.Game.World.Resources;

/// <summary>
/// Places producers at points of the zone and renews them once its cooldown has passed; until then the saved places
/// come back with their stock.
/// </summary>
public abstract class ResourceProducersZoneLogic : EntityLogicComponent
{
    public ResourceProducersSpawnZoneDataComponent? Data { get; private set; }

    protected override void Init() => Data = Entity?.GetDataComponent<ResourceProducersSpawnZoneDataComponent>();

    protected override void Restore()
    {
        Data?.RestoreOrRenew(record => AddSlot(new ResourceProducerSlot(record)), SpawnProducers);
    }

    private void SpawnProducers()
    {
        var factory = FactoryManager.GetResourceProducerTemplatesFactory();
        foreach (var entry in Data!.SpawnList)
        {
            for (var i = 0; i < entry.Count; i++)
            {
                if (!SpawnZoneDataComponent.RollChance(entry.Chance) || !TryPickPoint(out var point)) continue;
                var slot = new ResourceProducerSlot(null) { Position = point, TemplateKey = factory.GetTemplateKey(entry.ProducerType) };
                // The record comes first: registering may show the producer at once.
                slot.CreateSaveRecord();
                AddSlot(slot);
            }
        }
    }

    private void AddSlot(ResourceProducerSlot slot)
    {
        slot.Root = Data!.RootObject;
        slot.Register();
        Data.Placers.Add(slot);
    }

    /// <summary>A point for one successful try; false loses the try.</summary>
    protected abstract bool TryPickPoint(out Vector3 point);

    /// <summary>Shown producers go back to the pool with their stock recorded.</summary>
    protected override void OnDestroyEntity()
    {
        if (Data == null) return;
        foreach (var slot in Data.Placers) slot.OnClusterDeactivated();
    }
}
