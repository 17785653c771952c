/*
 * Carries the selected slot's view controller on Topic.ItemHolderSelected; the constructor leaves
 * Name and Payload null, so listeners read SlotView.
 */
using Tidefall.Game.PlayerUi.Slots;

namespace Tidefall.Game.Core.Events;

/// <summary>An item slot view was selected.</summary>
public sealed class ItemHolderSelectedMessage : EventBusMessage
{
    public ItemHolderSelectedMessage(ItemHolderSlotViewController slotView)
    {
        Topic = Topic.ItemHolderSelected;
        SlotView = slotView;
    }

    public ItemHolderSlotViewController SlotView { get; set; }
}
