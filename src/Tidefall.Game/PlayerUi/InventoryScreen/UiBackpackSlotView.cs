/*
 * Keeps the placeholder icon and the character figure in step with the player's backpack slot.
 * OnInitialized subscribes to the backpack controller and to its first slot, events from either
 * lead to Refresh, and OnDestroyView removes both subscriptions.
 */
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>The backpack slot: a placeholder while none is worn, and the figure carries what the slot holds.</summary>
public sealed class UiBackpackSlotView : UiBaseWidgetView, IModelViewListener
{
    private BackpackController? _backpack;
    private ItemHolderSlot? _slot;

    /// <summary>Shown only while no backpack is worn.</summary>
    public SceneObject? BackgroundIcon { get; set; }

    public ItemHolderSlotViewController? ItemHolderSlotView { get; set; }

    public ItemHolderSlot? Slot => _slot;

    protected override void OnInitialized()
    {
        _backpack = GlobalWorldController.Instance?.PlayerEntity?.Inventory.PlayerInventory.Backpack;
        if (_backpack == null) return;
        _backpack.AddListener(this);
        var slots = _backpack.BackpackSlotInventory.GetSlots();
        // With no slots in the inventory, _slot stays null and Refresh treats that as no backpack.
        _slot = slots.Count > 0 ? slots[0] : null;
        _slot?.AddListener(this);
        ItemHolderSlotView?.InitWidget(this, null);
        if (_slot != null) ItemHolderSlotView?.Bind(_slot);
        // Draws the present state, since the listeners report only later changes.
        Refresh();
    }

    protected override void OnDestroyView()
    {
        _slot?.RemoveListener(this);
        _backpack?.RemoveListener(this);
        _slot = null;
        _backpack = null;
    }

    public void Refresh()
    {
        // True for a null slot as well as an empty one. When it is false, _slot is therefore known
        // to be non-null, which the PutOn call below depends on.
        var empty = _slot is not { IsEmpty: false };
        BackgroundIcon?.SetActive(empty);
        // The placeholder is already set by now, so it is right even while there is no figure.
        if (UiPlayerInventoryPanel.CharacterVisuals is not { } figure) return;
        if (empty) figure.RemoveBackpack();
        else figure.PutOn(_slot!.GetItemHolder().GetItem());
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        // Refresh rebuilds the view from the slot alone, so it doesn't matter which event arrived
        // or whether both did.
        if (eventName is ItemEventNames.OnSetItem or PlayerInventoryEventNames.ControllerStateChanged) Refresh();
    }
}
