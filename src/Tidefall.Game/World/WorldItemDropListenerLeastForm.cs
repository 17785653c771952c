using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World;

/// <summary>
/// Lays the items of "drop_item_to_the_ground" on the ground as world items, one per full or partial stack, until
/// the level's world-item service takes the message; what has no world item is logged rather than lost silently.
/// </summary>
public sealed class WorldItemDropListenerLeastForm : IEventBusListener
{
    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Name != EventBusNames.WorldItemEvents.DropItemToTheGround || message.Payload is not SpawnWorldItemByItemBaseMessage drop) return;
        var left = drop.Count;
        while (left > 0)
        {
            var holder = InventoryExtensions.CreateHolderUpTo(drop.Item, left);
            if (holder.IsNull || WorldItemsSpawnLogicComponent.CreateWorldItem(holder, drop.Position, Vector3.Zero) == null)
            {
                Log.Error($"{drop.Item.GetName()} x{left} could not be laid on the ground: no world item for it");
                return;
            }
            left -= holder.GetAmount();
        }
    }
}
