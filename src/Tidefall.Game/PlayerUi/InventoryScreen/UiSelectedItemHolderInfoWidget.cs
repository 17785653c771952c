/*
 * Follows the selected slot through inventory events and shows the actions its item allows. Each
 * change of _slot is followed by Refresh, which hides the whole widget when nothing is selected.
 * The buttons act on that slot, and a right click reported by the slot interaction controller
 * takes the same path as the Use button.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Layout;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>The actions of the selected item: drop it ahead of the player, or use it when it is a consumable.</summary>
public sealed class UiSelectedItemHolderInfoWidget : UiBaseWidgetView, IEventBusListener
{
    private readonly ItemHolderSlotInteractionController _interaction = ItemHolderSlotViewController.InteractionController;
    private ItemHolderSlot? _slot;

    public SceneObject? DeleteItemButton { get; set; }

    public SceneObject? UseItemButton { get; set; }

    public UiGrid? ButtonsGrid { get; set; }

    /// <summary>
    /// Gives NullHolder and not null when no slot is selected, so callers need only test IsNull.
    /// </summary>
    public ItemHolder SelectedHolder => _slot?.GetItemHolder() ?? ItemHolder.NullHolder;

    /// <summary>
    /// Both flags count: hiding Root leaves the button's own flag as it last was.
    /// </summary>
    public bool IsUseShown => UseItemButton?.ActiveSelf == true && Root.ActiveSelf;

    protected override void OnInitialized()
    {
        _slot = null;
        Refresh();
        EventBusController.GetInstance().Subscribe(Topic.InventoryEvents, this);
        if (DeleteItemButton != null) UiEventListener.Get(DeleteItemButton).Clicked += OnDropClicked;
        if (UseItemButton != null) UiEventListener.Get(UseItemButton).Clicked += OnUseClicked;
        _interaction.ContextRequested += OnContextRequested;
    }

    protected override void OnDestroyView()
    {
        EventBusController.GetInstance().Unsubscribe(Topic.InventoryEvents, this);
        // The controller is not owned by this widget, so a handler left on it would still be
        // called after the view is gone.
        _interaction.ContextRequested -= OnContextRequested;
    }

    // A right click uses the item where this widget would offer Use for it.
    private void OnContextRequested(ItemHolderSlot slot)
    {
        if (slot == _slot && IsUseShown) OnUseClicked();
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        switch (message.Name)
        {
            // Selecting the same slot again is ignored.
            case EventBusNames.InventoryEvents.ItemHolderSlotSelected when message.Payload is ItemHolderSlot slot && slot != _slot:
                _slot = slot;
                Refresh();
                break;
            case EventBusNames.InventoryEvents.ItemHolderSlotUnselected:
                _slot = null;
                Refresh();
                break;
        }
    }

    public void Refresh()
    {
        var holder = SelectedHolder;
        // Past this check _slot cannot be null, since only a slot gives a real holder. A slot
        // without an inventory counts as plain.
        if (holder.IsNull)
        {
            Root.SetActive(false);
            return;
        }
        // Slots of inventories with rules of their own (the inbox, stations) offer no actions.
        var plain = _slot!.GetInventory() is not { } inventory || inventory.GetSlotRequirement() == SlotRequirement.Default;
        DeleteItemButton?.SetActive(plain);
        UseItemButton?.SetActive(plain && ItemUseController.IsConsumable(holder));
        // The grid is laid out again because the number of visible buttons may have changed.
        if (ButtonsGrid != null) ButtonsGrid.RepositionNow = true;
        Root.SetActive(true);
    }

    public void OnDropClicked()
    {
        if (_slot is not { } slot || slot.IsEmpty || !slot.GetRequirement().IsDragAllowed()) return;
        if (!PlayerLevelView.TryGetDropPoint(out var point)) return;
        var holder = slot.GetItemHolder();
        // The world item is created before the slot is emptied, so a failed spawn leaves the item
        // with the player.
        if (WorldItemsSpawnLogicComponent.CreateWorldItem(holder, point, System.Numerics.Vector3.Zero) == null) return;
        // An inventory takes the holder out itself; only a slot without one is cleared directly.
        if (slot.GetInventory() is { } inventory) inventory.RemoveItemHolder(holder);
        else slot.SetItemHolder(ItemHolder.NullHolder);
        Refresh();
    }

    public void OnUseClicked()
    {
        var holder = SelectedHolder;
        if (holder.IsNull) return;
        GlobalWorldController.Instance?.PlayerEntity?.Inventory.ItemUseController.TryUse(holder);
        // Use may empty the slot or leave another holder in it. If the last piece is eaten and the
        // slot is empty, the selection is dropped and Refresh hides the widget; a slot that still
        // holds something stays selected.
        if (_slot?.GetItemHolder() != holder) _slot = _slot is { IsEmpty: false } ? _slot : null;
        Refresh();
    }
}
