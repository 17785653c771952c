using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Level;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Health;

/// <summary>Removes its entity when it dies, first laying what its inventories hold on the ground if asked to.</summary>
public sealed class SelfDestroyOnDeathLogicComponent : EntityLogicComponent
{
    [TemplateField]
    public bool EmitInventoryResourcesOnDeath { get; private set; }

    /// <summary>
    /// One "create_world_item_from_item_holder" message per filled slot, in inventory and slot order, all one unit in
    /// front of the player, where the player can pick them up; the slots keep their holders.
    /// </summary>
    public static void DropInventories(EntityController entity)
    {
        var data = entity.GetDataComponent<InventoryDataComponent>();
        if (data == null) return;
        var point = DropPoint(entity);
        var bus = EventBusController.GetInstance();
        foreach (var inventory in data.GetInventories().Values)
        {
            foreach (var slot in inventory.GetSlots())
            {
                if (slot.IsEmpty) continue;
                bus.Publish(new EventBusMessage(Topic.WorldItemEvents, EventBusNames.WorldItemEvents.CreateWorldItemFromItemHolder,
                    new SpawnWorldItemByItemHolderMessage(slot.GetItemHolder(), point)));
            }
        }
    }

    protected override void OnEntityEvent(string name, object? payload)
    {
        if (!IsEvent(name, HealthLogicComponent.ON_DEATH_MESSAGE_NAME)) return;
        if (EmitInventoryResourcesOnDeath) DropInventories(Entity!);
        Entity!.Destroy();
    }

    // Without a player in the level the drop stays where the entity was.
    private static Vector3 DropPoint(EntityController entity) =>
        LevelManager.Instance?.Player is { } player ? player.Position + player.Forward : entity.Transform.Position;
}
