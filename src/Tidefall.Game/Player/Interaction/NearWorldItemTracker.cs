/*
 * Keeps at most one nearby world item on offer and moves picked items into the player's inventory.
 * Init attaches the tracker to the game context and Shutdown detaches it. Items arrive through
 * OnItemNear and leave by a pick-up or, in Tick, by distance, and PublishChange then tells
 * listeners on the event bus.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Player.View;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Localization;

namespace Tidefall.Game.Player.Interaction;

/// <summary>Remembers one world item lying close to the player, so a pick-up button can collect it.</summary>
public sealed class NearWorldItemTracker : INearWorldItemPicker
{
    /// <summary>
    /// Squared distance, so the item is dropped beyond about 5.5 units; at exactly 30 it is kept.
    /// </summary>
    public const float LeaveDistanceSquared = 30f;
    public const string FullInventoryText = "ui-full_inventory";

    private PlayerViewController? _player;

    public WorldItem? Tracked { get; private set; }

    /// <summary>Becomes the picker world items offer themselves to.</summary>
    public void Init(PlayerViewController player)
    {
        _player = player;
        Tracked = null;
        GameContext.Current.Attach(this);
    }

    public void Shutdown()
    {
        GameContext.Current.Detach(this);
        Tracked = null;
    }

    public void Tick()
    {
        if (Tracked == null || Tracked.SqrDistanceToPlayer <= LeaveDistanceSquared) return;
        Tracked = null;
        PublishChange();
    }

    /// <summary>A world item came within reach; it is offered when nothing else is.</summary>
    public void OnItemNear(WorldItem item)
    {
        if (item.ItemHolder.IsNull || Tracked != null) return;
        Tracked = item;
        PublishChange();
    }

    /// <summary>
    /// Tapping an item other than the tracked one collects it and leaves the offer as it was.
    /// </summary>
    public void PickUpTapped(WorldItem item)
    {
        if (item.ItemHolder.IsNull) return;
        PickUpItem(item);
        if (!ReferenceEquals(item, Tracked)) return;
        Tracked = null;
        PublishChange();
    }

    public void PickUp()
    {
        if (Tracked == null) return;
        PickUpItem(Tracked);
        Tracked = null;
        PublishChange();
    }

    /// <summary>Into the player's inventory; what does not fit stays in the world.</summary>
    public void PickUpItem(WorldItem item)
    {
        var holder = item.ItemHolder;
        // Read before the add, as it serves twice: as the leftover when there is no player or
        // inventory, and as the count in the income notice.
        var amount = holder.GetAmount();
        var inventory = _player?.GlobalPlayer?.Inventory.PlayerInventory;
        var left = inventory?.AddItemHolder(holder) ?? amount;
        var bus = EventBusController.GetInstance();
        // Any leftover counts as full: with 10 offered and 3 left over, the notice is sent and the
        // world item is not recycled.
        if (left != 0)
        {
            bus.Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.FullInventory,
                ResourceIncomeNotification.CreateText(Localization.Get(FullInventoryText))));
            return;
        }
        item.Recycle();
        var template = holder.GetItem();
        bus.Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.ItemAdded,
            ResourceIncomeNotification.CreateItemIncome(template, amount, true)));
    }

    /// <summary>
    /// Sends the current Tracked, null for no offer, so callers must change it first.
    /// </summary>
    public void PublishChange() => EventBusController.GetInstance().Publish(
        new EventBusMessage(Topic.PlayerEvents, EventBusNames.PlayerEvents.OnNearWorldItemChange, Tracked));
}
