using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Slots;
using Tidefall.Host.Localization;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.PlayerUi.Slots;

internal sealed class DragSlotViewState(ItemHolderSlotInteractionController controller) : ItemHolderSlotViewState(controller)
{
    /// <summary>Steps within this many degrees of straight up or down scroll a list rather than drag the item.</summary>
    public const float VerticalSwipeDegrees = 15f;

    public const string LockedSlotKey = "ui-slot_needs_backpack";

    private UiScrollView? _scrollView;
    private IItemHolderSlotView? _draggedView;

    public SlotDragKind Kind { get; private set; }

    public override ItemHolderSlotViewStateName Name => ItemHolderSlotViewStateName.Drag;

    public override void Enter()
    {
        Kind = SlotDragKind.None;
        _scrollView = null;
        _draggedView = null;
        if (Controller.ActiveView is not { } view || !view.CanDrag()) Controller.GoTo(ItemHolderSlotViewStateName.Idle);
    }

    // The toolkit reports a drag's end before its release, so the release that follows ends the state.
    public override void OnPress(bool pressed)
    {
        if (!pressed) Controller.GoTo(ItemHolderSlotViewStateName.Idle);
    }

    public override void OnDrag(Vector2 delta)
    {
        if (Kind == SlotDragKind.None) DecideDrag(delta);
        switch (Kind)
        {
            case SlotDragKind.OnScrollViewDrag:
                _scrollView?.Drag(delta);
                break;
            case SlotDragKind.OnDrag:
                Controller.DragIcon?.Move(delta);
                break;
        }
    }

    public override void OnDragEnd(IItemHolderSlotView? target)
    {
        switch (Kind)
        {
            case SlotDragKind.OnScrollViewDrag:
                _scrollView?.Press(false);
                break;
            case SlotDragKind.OnDrag:
                Kind = SlotDragKind.None;
                Controller.DragIcon?.Hide();
                var transfers = ItemHolderSlot.TransferController;
                if (target?.GetSlot() is { } slot)
                {
                    if (!slot.IsActive) TellSlotIsLocked();
                    transfers.DropOnSlot(slot);
                }
                else transfers.CancelTransfer();
                break;
        }
    }

    // A bag slot beyond the backpack's takes nothing: the player is told why the item went back.
    private static void TellSlotIsLocked() => EventBusController.GetInstance().Publish(new EventBusMessage(Topic.NotificationEvents,
        EventBusNames.NotificationEvents.SlotLocked, ResourceIncomeNotification.CreateText(Localization.Get(LockedSlotKey))));

    /// <summary>Ends the drag at once: a held item goes back to its source, a pressed list lets go.</summary>
    public void Cancel()
    {
        switch (Kind)
        {
            case SlotDragKind.OnScrollViewDrag:
                _scrollView?.Press(false);
                break;
            case SlotDragKind.OnDrag:
                Controller.DragIcon?.Hide();
                ItemHolderSlot.TransferController.CancelTransfer();
                break;
        }
        Kind = SlotDragKind.None;
        Controller.GoTo(ItemHolderSlotViewStateName.Idle);
    }

    private void DecideDrag(Vector2 delta)
    {
        _draggedView = Controller.ActiveView;
        if (_draggedView == null) return;
        _scrollView = _draggedView.GetScrollView();
        var angle = AngleFromUp(delta);
        if ((angle >= 180f - VerticalSwipeDegrees || angle <= VerticalSwipeDegrees) && _scrollView != null)
        {
            Kind = SlotDragKind.OnScrollViewDrag;
            _scrollView.Press(true);
            return;
        }
        var slot = _draggedView.GetSlot();
        if (slot == null || (slot.IsEmpty && !slot.IsActive)) return;
        var transfers = ItemHolderSlot.TransferController;
        if (!transfers.BeginTransfer(slot)) return;
        Kind = SlotDragKind.OnDrag;
        var taken = transfers.GetTakenHolder();
        Controller.DragIcon?.Show(taken.GetItem(), taken.GetAmount(), _draggedView.GetViewTransform());
    }

    /// <summary>Degrees between <paramref name="delta"/> and straight up; 0 for a step too small to have a direction.</summary>
    public static float AngleFromUp(Vector2 delta)
    {
        var length = delta.Length();
        if (length < 1e-15f) return 0f;
        var cos = Math.Clamp(delta.Y / length, -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
