/*
 * Links one item slot to its picture and to the shared press and drag machine. Bind attaches the
 * view to a slot; from then on the slot's model events redraw the frame and the item. Pointer
 * notifications pass to the interaction controller, which calls back through GetSlot, CanDrag,
 * GetScrollView and Select. A right click skips that machine: it selects a filled slot and
 * requests its context actions. Subclasses change behaviour through the virtual hooks.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.PlayerUi.Slots;

/// <summary>
/// The on-screen view of one item slot: the item in a frame coloured for selected, unselected or inactive. Its
/// pointer notifications go to the one shared <see cref="InteractionController"/>; lists rebind pooled views, so a
/// view listens to exactly one slot at a time.
/// </summary>
public class ItemHolderSlotViewController : UiBaseWidgetView, IItemHolderSlotView, IModelViewListener, IUiPointerHandler
{
    public const string NoSlotMessage = "No linked ItemHolder slot!";

    /// <summary>
    /// Read once at construction, so a game context must be current by then, and the view stays
    /// with that context's machine.
    /// </summary>
    private readonly ItemHolderSlotInteractionController _interaction = InteractionController;
    private ItemHolderSlot? _slot;
    private UiScrollView? _scrollView;

    // The mouse buttons act as fingers -1 - button.
    private const int RightButtonFinger = -1 - (int)MouseButton.Right;

    /// <summary>The current engine's slot interaction machine.</summary>
    public static ItemHolderSlotInteractionController InteractionController => GameContext.Current.SlotInteraction;

    public UiItemHolderView? ItemHolderView { get; set; }

    public UiSelectableSpriteView? SelectableView { get; set; }

    public virtual ItemHolderSlot? GetSlot() => _slot;

    public virtual Transform? GetViewTransform() => Root.Transform;

    public virtual UiScrollView? GetScrollView() => _scrollView;

    public virtual void SetScrollView(UiScrollView? scrollView) => _scrollView = scrollView;

    public virtual bool CanDrag() => IsDragEnabled();

    public virtual void Select() => SelectSlot();

    /// <summary>
    /// The old slot is let go before the new one is taken, or a pooled view would go on redrawing
    /// for a slot it no longer shows. A null slot leaves the view unbound: the picture stays as it
    /// was and Refresh logs an error.
    /// </summary>
    public virtual void Bind(ItemHolderSlot? slot)
    {
        _slot?.RemoveListener(this);
        if (slot != null) GetComponent<UiItemHolderSlotRequirementView>()?.Bind(slot);
        _slot = slot;
        _slot?.AddListener(this);
        Refresh();
        OnItemSet();
    }

    public virtual void Refresh()
    {
        if (_slot == null)
        {
            Log.Error(NoSlotMessage);
            return;
        }
        // Inactive wins over selected: a slot that is both gets the inactive colour.
        if (!_slot.IsActive) SelectableView?.SetInactive();
        else if (_slot.IsSelected) SelectableView?.SetSelected();
        else SelectableView?.SetUnselected();
        ItemHolderView?.Show(_slot.GetItemHolder());
    }

    /// <summary>
    /// Only OnSetItem also runs the OnItemSet hook, as Bind does; the other three events just
    /// redraw.
    /// </summary>
    public virtual void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        switch (eventName)
        {
            case "OnItemChange":
            case "OnActivityStateChange":
            case "OnSelectionStateChange":
                Refresh();
                break;
            case "OnSetItem":
                Refresh();
                OnItemSet();
                break;
        }
    }

    protected virtual void ApplyColors() =>
        SelectableView?.Init(
            UiColorSchemeRegistry.GetColor("item_holder_unselected"),
            UiColorSchemeRegistry.GetColor("item_holder_selected"),
            UiColorSchemeRegistry.GetColor("item_holder_slot_inactive"));

    protected virtual void SelectSlot() => _slot?.SetSelected(true);

    /// <summary>
    /// Runs after initialization and again at each showing, so an override must bear being called
    /// twice without OnDeactivated between.
    /// </summary>
    protected virtual void OnActivated()
    {
    }

    /// <summary>
    /// Runs on hiding and again on destruction, so an override must bear repeated calls.
    /// </summary>
    protected virtual void OnDeactivated()
    {
    }

    protected virtual void OnItemSet()
    {
    }

    /// <summary>
    /// An override returning false makes the Drag state fall back to Idle as soon as it is entered,
    /// so no transfer begins.
    /// </summary>
    protected virtual bool IsDragEnabled() => true;

    protected override void OnInitialized()
    {
        ItemHolderView?.InitWidget(this, null);
        ApplyColors();
        OnActivated();
    }

    protected override void OnShown() => OnActivated();

    protected override void OnHide() => OnDeactivated();

    protected override void OnDestroyView()
    {
        OnDeactivated();
        // Unhooking here keeps the slot from calling a view that is gone.
        _slot?.RemoveListener(this);
        _slot = null;
    }

    void IUiPointerHandler.OnPress(UiTouch touch, bool pressed)
    {
        if (touch.FingerId != RightButtonFinger)
        {
            _interaction.OnPress(this, pressed);
            return;
        }
        // Acts on the button going down, and only while no other slot interaction runs, so a right
        // click cannot change the selection in the middle of a drag. Empty or unbound slots are
        // ignored.
        if (!pressed || _interaction.StateName != ItemHolderSlotViewStateName.Idle || _slot is not { IsEmpty: false } slot) return;
        // Selection comes before the request, so listeners are called after the slot was told to
        // be selected.
        Select();
        _interaction.RequestContext(slot);
    }

    void IUiPointerHandler.OnDragStart(UiTouch touch) => _interaction.OnDragStart(this);

    void IUiPointerHandler.OnDrag(UiTouch touch, Vector2 delta) => _interaction.OnDrag(this, delta);

    void IUiPointerHandler.OnDragEnd(UiTouch touch) => _interaction.OnDragEndOver(this, touch.Current);
}
