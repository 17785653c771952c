/*
 * Keeps an ordered slot list in which new and loaded slots alike enter through Append, so each one
 * carries the current requirement. Slots are created with this inventory as their owner, and a
 * slot change reaches the inventory listeners through the interface's OnSlotChange. Model-view
 * listeners are a separate list, told only through Notify or NotifyModelViewListeners.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Records;
using Tidefall.Game.Items.Slots;

namespace Tidefall.Game.Items.Inventories;

/// <summary>The plain inventory of entities, loot boxes, bags, vehicles, stations and creatures.</summary>
public sealed class Inventory : IModelViewEventSender, IInventory
{
    private readonly List<ItemHolderSlot> _slots = [];
    private readonly ListenerList<IInventoryListener> _listeners = new();
    private readonly ModelViewEventSource _events = new();
    private SlotRequirement _requirement = SlotRequirement.Default;

    /// <summary>An inventory of <paramref name="slotCount"/> empty active slots (none for 0 or less).</summary>
    public Inventory(int slotCount)
    {
        for (var i = 0; i < slotCount; i++) AddSlot();
    }

    /// <summary>One slot per slot record, in order; a record without slots gives one empty slot.</summary>
    public static Inventory FromSaveModel(InventorySaveModel record)
    {
        // Starts with no slots, so the saved records alone decide the count: three records give
        // three slots, none gives the single empty one added below.
        var inventory = new Inventory(0);
        foreach (var slotRecord in record.Slots) inventory.Append(ItemHolderSlot.Create(inventory, slotRecord));
        if (inventory._slots.Count == 0) inventory.AddSlot();
        return inventory;
    }

    public int GetSlotCount() => _slots.Count;

    public IReadOnlyList<ItemHolderSlot> GetSlots() => _slots;

    public ItemHolderSlot AddSlot() => Append(ItemHolderSlot.Create(this, null));

    public void RemoveSlotAt(int index)
    {
        // Negative indexes are ignored too. Later slots move down by one: after removing 1 of 3,
        // the old slot 2 is found at 1.
        if (index < 0 || index >= _slots.Count) return;
        var slot = _slots[index];
        _slots.RemoveAt(index);
        slot.DetachInventory();
    }

    public void SetSlotRequirement(SlotRequirement requirement)
    {
        _requirement = requirement;
        foreach (var slot in _slots) slot.SetRequirement(requirement);
    }

    public SlotRequirement GetSlotRequirement() => _requirement;

    /// <summary>Sets the requirement of the configuration's template when it names one that exists; the slot count is the owner's.</summary>
    public void ApplyConfiguration(InventoryConfiguration configuration)
    {
        if (string.IsNullOrEmpty(configuration.SlotsRequirement)) return;
        // An unknown template name leaves the present requirement in force.
        if (SlotRequirementTemplate.Get(configuration.SlotsRequirement) is { } template) SetSlotRequirement(SlotRequirement.Create(template));
    }

    public void NotifyInventoryListeners(string eventName)
    {
        // Inventory and event name travel as a tuple, so the static lambda captures nothing.
        _listeners.WalkNewestFirst((this, eventName), static (listener, e) => listener.OnInventoryEvent(e.Item1, e.eventName));
        _listeners.Compact();
    }

    public void NotifyModelViewListeners(string eventName) => Notify(eventName, this, this);

    public void AddInventoryListener(IInventoryListener listener) => _listeners.Add(listener);

    public void RemoveInventoryListener(IInventoryListener listener)
    {
        _listeners.NullOut(listener);
        _listeners.Compact();
    }

    public void AddListener(IModelViewListener listener) => _events.AddListener(listener);

    public void RemoveListener(IModelViewListener listener) => _events.RemoveListener(listener);

    /// <summary>
    /// Listeners get this inventory as the sender whatever the caller passes.
    /// </summary>
    public void Notify(string eventName, object? payload, IModelViewEventSender? sender) => _events.Notify(eventName, payload, this);

    private ItemHolderSlot Append(ItemHolderSlot slot)
    {
        // Set before the slot joins the list, so no listed slot lacks the requirement; a later
        // SetSlotRequirement replaces it.
        slot.SetRequirement(_requirement);
        _slots.Add(slot);
        return slot;
    }
}
