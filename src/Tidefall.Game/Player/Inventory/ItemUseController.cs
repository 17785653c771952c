using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.World.Global;

namespace Tidefall.Game.Player.Inventory;

/// <summary>Eating, drinking and using consumables; every other item is used from the hands.</summary>
public sealed class ItemUseController(GlobalPlayerEntity player)
{
    public static bool IsConsumableItem(ItemBase item) =>
        !item.IsNull && item.CommonItemProperties.PlayerUseItemCategory == PlayerUseItemCategory.ConsumableItem;

    public static bool IsConsumable(ItemHolder holder) => !holder.IsNull && IsConsumableItem(holder.GetItem());

    public bool TryUse(ItemHolder holder) => IsConsumable(holder) && Use(holder);

    /// <summary>
    /// Applies the item's effects, hands out what it leaves behind (before the used unit goes, so that a full
    /// inventory drops it even when the stack empties), then takes one unit.
    /// </summary>
    public bool Use(ItemHolder holder)
    {
        var item = holder.GetItem();
        if (item.ConsumeEffectsProperties is not { IsPresent: true } effects || holder.GetAmount() <= 0) return false;
        player.Stats.MainStats.ApplyFood(item);
        if (effects.LeaveAfterUse is { } leftovers)
        {
            foreach (var (leftover, count) in leftovers) player.Inventory.PlayerInventory.AddItemOrDrop(leftover, count);
        }
        if (!holder.TryRemoveAmount(1)) holder.GetSlot()?.SetItemHolder(ItemHolder.NullHolder);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.ItemUsed, EventBusNames.ItemUsed.ItemUsedName, item));
        return true;
    }
}
