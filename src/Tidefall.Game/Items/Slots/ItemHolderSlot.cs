using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Items.Transfers;
using Tidefall.Host;

namespace Tidefall.Game.Items.Slots;

/// <summary>
/// One place that holds one holder: an inventory cell, an equipment place, a vehicle part. Setting a holder checks
/// no rules; the transfer controller and the inventory operations decide what may go where. One slot of the whole
/// game may be the selected slot.
/// </summary>
public sealed class ItemHolderSlot : IModelViewEventSender
{
    private readonly ModelViewEventSource _events = new();
    private readonly ItemHolderSlotSaveModel _record;
    private ItemHolder _holder = ItemHolder.NullHolder;
    private IInventory? _inventory;
    private SlotRequirement _requirement = SlotRequirement.Default;

    // The saved holder of an item the catalogue does not know: kept and saved again as it was, and the slot counts
    // as taken, so no item is placed over it and a game whose content lacks the item never loses it.
    private ItemHolderSaveModel? _unknownItem;

    private ItemHolderSlot(ItemHolderSlotSaveModel record) => _record = record;

    /// <summary>The one drag-and-drop controller of the current engine's game.</summary>
    public static ItemTransferController TransferController => GameContext.Current.Transfers;

    /// <summary>An inactive slot takes no drop, cannot be dragged from or selected and is never free space.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsSelected { get; private set; }

    public bool IsEmpty => _holder.IsNull && _unknownItem == null;

    /// <summary>False for a stack above "max_in_slot".</summary>
    public bool IsFull => !IsEmpty && _holder.GetAmount() == ItemStacking.MaxInSlot(_holder.GetItem());

    public static ItemHolderSlot? GetSelectedSlot() => Selection.Current.Slot;

    public static void SetSelectedSlot(ItemHolderSlot? slot) => Selection.Current.Slot = slot;

    /// <summary>A slot from its record (kept as the slot's record), or an empty active slot without one.</summary>
    public static ItemHolderSlot FromSaveModel(ItemHolderSlotSaveModel? record)
    {
        if (record == null) return new ItemHolderSlot(new ItemHolderSlotSaveModel());
        var slot = new ItemHolderSlot(record) { IsActive = record.IsActive };
        var holder = record.ItemHolder != null ? ItemHolderFactory.GetInstance().CreateFromSaveModel(record.ItemHolder) : ItemHolder.NullHolder;
        if (holder.IsNull && record.ItemHolder is { ItemName: { Length: > 0 } name } && name is not (ItemHolderSaveModel.EmptyName or NullItemBase.NullName))
            slot._unknownItem = record.ItemHolder;
        slot._holder = holder;
        holder.SetSlot(slot);
        return slot;
    }

    public static ItemHolderSlot Create(IInventory? inventory, ItemHolderSlotSaveModel? record)
    {
        var slot = FromSaveModel(record);
        slot._inventory = inventory;
        return slot;
    }

    public ItemHolder GetItemHolder() => _holder;

    public IInventory? GetInventory() => _inventory;

    public SlotRequirement GetRequirement() => _requirement;

    public void SetRequirement(SlotRequirement requirement) => _requirement = requirement;

    public void DetachInventory() => _inventory = null;

    public void SetItemHolder(ItemHolder holder)
    {
        if (GetSelectedSlot() == this) SetSelected(false);
        // A holder placed elsewhere meanwhile keeps pointing at its new slot.
        if (!_holder.IsNull && _holder.GetSlot() == this) _holder.SetSlot(null);
        _holder = holder;
        if (!holder.IsNull)
        {
            holder.SetSlot(this);
            _unknownItem = null;
        }
        _inventory?.OnSlotChange(this);
        NotifyListeners(ItemEventNames.OnSetItem);
    }

    /// <summary>Called by the holder after a change of its own; a stack that ran out empties the slot.</summary>
    public void OnItemChanged()
    {
        if (!_holder.IsNull && _holder.GetAmount() <= 0)
        {
            SetItemHolder(ItemHolder.NullHolder);
            return;
        }
        _inventory?.OnSlotChange(this);
        NotifyListeners(ItemEventNames.OnItemChange);
    }

    /// <summary>Notifies also when the value does not change.</summary>
    public void SetActive(bool active)
    {
        IsActive = active;
        NotifyListeners(ItemEventNames.OnActivityStateChange);
    }

    /// <summary>
    /// Selecting unselects the selected slot first (this one too). Unselecting reports the slot selected at that
    /// moment, which may be another slot or none, and leaves that selection alone.
    /// </summary>
    public void SetSelected(bool select)
    {
        if (!IsActive) return;
        var bus = EventBusController.GetInstance();
        var selection = Selection.Current;
        if (select)
        {
            selection.Slot?.SetSelected(false);
            selection.Slot = this;
            IsSelected = true;
            bus.Publish(new EventBusMessage(Topic.InventoryEvents, EventBusNames.InventoryEvents.ItemHolderSlotSelected, this));
        }
        else
        {
            var selected = selection.Slot;
            if (selected == this) selection.Slot = null;
            IsSelected = false;
            bus.Publish(new EventBusMessage(Topic.InventoryEvents, EventBusNames.InventoryEvents.ItemHolderSlotUnselected, selected));
        }
        NotifyListeners(ItemEventNames.OnSelectionStateChange);
    }

    public bool CanAccept(ItemBase item) => IsActive && _unknownItem == null && _requirement.IsDropAllowed() && _requirement.Accepts(item);

    public bool CanDrag() => !_holder.IsNull && _requirement.IsDragAllowed() && IsActive;

    public int GetAmountOf(ItemBase item) => _holder.GetItem().IsSameItem(item) ? _holder.GetAmount() : 0;

    /// <summary>Negative for a stack above "max_in_slot".</summary>
    public int GetFreeSpaceFor(ItemBase item)
    {
        if (_unknownItem != null) return 0;
        if (IsEmpty) return ItemStacking.MaxInSlot(item);
        return _holder.GetItem().IsSameItem(item) ? ItemStacking.MaxInSlot(item) - _holder.GetAmount() : 0;
    }

    public bool TryRemoveAmount(int n) => _holder.TryRemoveAmount(n);

    public bool TryAddAmount(int n) => _holder.TryAddAmount(n);

    /// <summary>The slot's own record, refreshed.</summary>
    public ItemHolderSlotSaveModel ToSaveModel()
    {
        _record.ItemHolder = _unknownItem ?? _holder.ToSaveModel();
        _record.IsActive = IsActive;
        return _record;
    }

    public void AddListener(IModelViewListener listener) => _events.AddListener(listener);

    public void RemoveListener(IModelViewListener listener) => _events.RemoveListener(listener);

    public void Notify(string eventName, object? payload, IModelViewEventSender? sender) => _events.Notify(eventName, payload, this);

    /// <summary>Notifies with the slot as payload.</summary>
    public void NotifyListeners(string eventName) => Notify(eventName, this, this);

    public override string ToString() => _holder.ToString();

    // The selected slot of one engine's game.
    private sealed class Selection
    {
        public ItemHolderSlot? Slot;

        public static Selection Current => Engine.Current.State<Selection>();
    }
}
