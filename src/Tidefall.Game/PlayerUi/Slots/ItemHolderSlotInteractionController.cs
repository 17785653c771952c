using System.Numerics;
using Tidefall.Game.Items.Slots;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.PlayerUi.Slots;

/// <summary>
/// The one press, long-tap and drag machine shared by every slot view, so only one slot is handled at a time: the
/// first press while idle captures its view and presses on others are refused until it is idle again. A short tap
/// selects, a held press shows the tooltip, a vertical step in a list scrolls it, any other step drags the item;
/// every way a drag can stop short of a drop (second button, screen closing, a busy press) cancels the transfer.
/// </summary>
public sealed class ItemHolderSlotInteractionController
{
    public const string BusyMessage = "Slot Interaction Controller is busy ";

    private readonly ItemHolderSlotViewState[] _states;
    private readonly DragSlotViewState _drag;
    private readonly LongTapSlotViewState _longTap;
    private IItemHolderDragIcon? _dragIcon;

    public ItemHolderSlotInteractionController()
    {
        _drag = new DragSlotViewState(this);
        _longTap = new LongTapSlotViewState(this);
        _states = [new IdleSlotViewState(this), new PressedSlotViewState(this), _longTap, _drag];
        CurrentState = _states[0];
    }

    /// <summary>A right click on a filled slot: it is selected, and the selected-item actions may use it.</summary>
    public event Action<ItemHolderSlot>? ContextRequested;

    public ItemHolderSlotViewState CurrentState { get; private set; }

    public ItemHolderSlotViewStateName StateName => CurrentState.Name;

    public IItemHolderSlotView? ActiveView { get; private set; }

    /// <summary>What the current drag turned out to be (scroll or item), None outside a drag.</summary>
    public SlotDragKind DragKind => CurrentState == _drag ? _drag.Kind : SlotDragKind.None;

    /// <summary>The icon under the pointer; the game's one drag object unless a test gives its own.</summary>
    public IItemHolderDragIcon? DragIcon
    {
        get => _dragIcon ?? UiItemHolderDragObject.GetInstance();
        set => _dragIcon = value;
    }

    public void OnPress(IItemHolderSlotView view, bool pressed)
    {
        if (pressed) Capture(view);
        if (view == ActiveView) CurrentState.OnPress(pressed);
    }

    public void OnDragStart(IItemHolderSlotView view)
    {
        if (view == ActiveView) CurrentState.OnDragStart();
    }

    public void OnDrag(IItemHolderSlotView view, Vector2 delta)
    {
        if (view == ActiveView) CurrentState.OnDrag(delta);
    }

    /// <summary>The drag from <paramref name="view"/> ended over <paramref name="target"/>, the slot view under the pointer (null when none).</summary>
    public void OnDragEnd(IItemHolderSlotView view, IItemHolderSlotView? target)
    {
        if (view == ActiveView) CurrentState.OnDragEnd(target);
    }

    /// <summary>
    /// The drag ended with the pointer over <paramref name="under"/>: only that object itself is asked for a slot
    /// view, never its parents, and the drag icon has no hit area.
    /// </summary>
    public void OnDragEndOver(IItemHolderSlotView view, SceneObject? under) => OnDragEnd(view, under?.GetComponent<IItemHolderSlotView>());

    /// <summary>Advances the long-tap timer; more than one pointer down (a second finger or button) resets everything.</summary>
    public void Tick(float dt, int touchCount)
    {
        CurrentState.Tick(dt);
        if (touchCount > 1) Reset();
    }

    /// <summary>Cancels a drag, hides a tooltip and forgets the active view.</summary>
    public void Reset()
    {
        switch (CurrentState.Name)
        {
            case ItemHolderSlotViewStateName.Drag:
                _drag.Cancel();
                break;
            case ItemHolderSlotViewStateName.Pressed:
                GoTo(ItemHolderSlotViewStateName.Idle);
                break;
            case ItemHolderSlotViewStateName.LongTap:
                _longTap.OnPress(false);
                break;
        }
        Capture(null);
    }

    public void GoTo(ItemHolderSlotViewStateName name)
    {
        var state = _states[(int)name];
        if (state != CurrentState) SetState(state);
    }

    public void SelectActiveView() => ActiveView?.Select();

    /// <summary>Tells the listeners of <see cref="ContextRequested"/> that the slot's context actions were asked for.</summary>
    public void RequestContext(ItemHolderSlot slot) => ContextRequested?.Invoke(slot);

    private void Capture(IItemHolderSlotView? view)
    {
        if (CurrentState.Name == ItemHolderSlotViewStateName.Idle)
        {
            ActiveView = view;
            return;
        }
        Log.Warning(BusyMessage + CurrentState.Name);
        if (CurrentState == _drag) _drag.Cancel();
    }

    private void SetState(ItemHolderSlotViewState state)
    {
        CurrentState.Exit();
        CurrentState = state;
        CurrentState.Enter();
    }
}
