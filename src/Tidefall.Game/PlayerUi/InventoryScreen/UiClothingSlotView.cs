/*
 * Links one wear point's clothing slot to drag handling and to the character figure. Pointer
 * events are forwarded to the interaction controller taken from ItemHolderSlotViewController,
 * which sees this widget as an IItemHolderSlotView. When the slot's item changes, its event leads
 * to Refresh, which dresses or undresses the figure.
 */
using System.Numerics;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>
/// One wear point beside the figure: clothes are dragged in and out of it, and what it holds is worn by the figure
/// rather than drawn as an icon. A tap selects nothing.
/// </summary>
public sealed class UiClothingSlotView : UiBaseWidgetView, IItemHolderSlotView, IModelViewListener, IUiPointerHandler
{
    private readonly ItemHolderSlotInteractionController _interaction = ItemHolderSlotViewController.InteractionController;
    private ItemHolderSlot? _slot;

    /// <summary>
    /// Has to be set before initialisation, because the slot is looked up only there.
    /// </summary>
    public WearPoint SlotType { get; set; }

    public ItemHolderSlot? GetSlot() => _slot;

    public Transform? GetViewTransform() => Root.Transform;

    public UiScrollView? GetScrollView() => null;

    public void SetScrollView(UiScrollView? scrollView)
    {
    }

    public bool CanDrag() => true;

    public void Select()
    {
    }

    protected override void OnInitialized()
    {
        var clothing = GlobalWorldController.Instance?.PlayerEntity?.Inventory.PlayerInventory.Clothing;
        // WearPoint.None has no slot to look up; GetSlot then returns null and Refresh stops at
        // its first check.
        _slot = SlotType is WearPoint.None ? null : clothing?.GetSlot(SlotType);
        _slot?.AddListener(this);
        Refresh();
    }

    protected override void OnDestroyView()
    {
        _slot?.RemoveListener(this);
        _slot = null;
    }

    public void Refresh()
    {
        // The figure is read on each call instead of being kept, so one that appears later is used
        // from the next refresh on.
        if (_slot == null || UiPlayerInventoryPanel.CharacterVisuals is not { } figure) return;
        // An empty slot holds no item that could name what to remove, so the figure is cleared by
        // wear point.
        if (_slot.IsEmpty) figure.TakeOff(SlotType);
        else figure.PutOn(_slot.GetItemHolder().GetItem());
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        if (eventName == ItemEventNames.OnSetItem) Refresh();
    }

    void IUiPointerHandler.OnPress(UiTouch touch, bool pressed) => _interaction.OnPress(this, pressed);

    void IUiPointerHandler.OnDragStart(UiTouch touch) => _interaction.OnDragStart(this);

    void IUiPointerHandler.OnDrag(UiTouch touch, Vector2 delta) => _interaction.OnDrag(this, delta);

    /// <summary>
    /// The release passes the touch's current position instead of a delta, telling the controller
    /// where the item was let go.
    /// </summary>
    void IUiPointerHandler.OnDragEnd(UiTouch touch) => _interaction.OnDragEndOver(this, touch.Current);
}
