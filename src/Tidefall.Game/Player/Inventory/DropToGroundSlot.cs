/*
 * Turns an item put into its one slot into an item in the world, then empties the slot for the
 * next drop.
 */
using System.Numerics;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Player.Inventory;

/// <summary>The inventory screen's drop area: a holder set here is laid on the ground ahead of the player.</summary>
public sealed class DropToGroundSlot : IModelViewListener
{
    public DropToGroundSlot() => Slot.AddListener(this);

    public ItemHolderSlot Slot { get; } = ItemHolderSlot.Create(null, null);

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        // Emptying the slot below may raise the same event again; the IsEmpty check ends that
        // second pass.
        if (eventName != ItemEventNames.OnSetItem || Slot.IsEmpty) return;
        var holder = Slot.GetItemHolder();
        if (!PlayerLevelView.TryGetDropPoint(out var point) || WorldItemsSpawnLogicComponent.CreateWorldItem(holder, point, Vector3.Zero) == null)
            Log.Error($"Drop to the ground: {holder} could not be laid on the ground: no level player, or no world item for it");
        // Runs after a failed drop too, so the slot never keeps the holder and only the log tells
        // of it.
        Slot.SetItemHolder(ItemHolder.NullHolder);
    }
}
