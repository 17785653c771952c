/*
 * Tests the controller that turns presses, ticks and drag steps on item slots into selection,
 * tooltips, list scrolling or item transfers. Calls arrive in the order press, drag start, drag
 * steps, drag end, release, and Tick supplies the held time in between. The views and the drag
 * icon are fakes that record what they are told, while slots, bags and transfers are real, so
 * results are read from the bag's contents. Bags are written as text: "wood:3 -" is a slot with
 * three wood and an empty one. The transfer controller is static and outlives a test, so Dispose
 * cancels whatever is still being carried.
 */
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Items.Transfers;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Tests.Items;
using Tidefall.Game.Tests.Ui;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;
using static Tidefall.Game.Tests.Items.ItemWorldFixture;

namespace Tidefall.Game.Tests.PlayerUi.Slots;

/// <summary>The shared press, long-tap and drag machine over fake views and real slots and transfers.</summary>
public sealed class SlotInteractionTests : IDisposable, IUiEventListener
{
    private static readonly Vector2 Up = new(0, -10);
    private static readonly Vector2 Right = new(10, 0);

    // The UI fixture first: the item world's data replaces the UI fixture's.
    private readonly UiFrameworkFixture _ui = new();
    private readonly ItemWorldFixture _world = new();
    private readonly ItemHolderSlotInteractionController _controller = new();
    private readonly FakeDragIcon _icon = new();
    private readonly List<string> _tooltips = [];

    public SlotInteractionTests()
    {
        _controller.DragIcon = _icon;
        // Tooltips are requested through UI events, so the test class listens itself and keeps
        // their texts in order of arrival.
        UiEventsController.GetInstance().Subscribe(UiEventType.ShowTooltip, this);
    }

    public void Dispose()
    {
        UiEventsController.GetInstance().Unsubscribe(UiEventType.ShowTooltip, this);
        // Cancelled while the item world still exists. The fixtures then go in the reverse of the
        // order in which they were built.
        ItemHolderSlot.TransferController.CancelTransfer();
        _world.Dispose();
        _ui.Dispose();
    }

    void IUiEventListener.OnUiEvent(UiEvent uiEvent) => _tooltips.Add(uiEvent.Text ?? "");

    private sealed class FakeDragIcon : IItemHolderDragIcon
    {
        public string Shown { get; private set; } = "";

        public Vector2 Moved { get; private set; }

        /// <summary>
        /// Starting a new drag sets the movement back to zero, so the sum covers one drag.
        /// </summary>
        public void Show(ItemBase item, int amount, Transform? start) => (Shown, Moved) = ($"{item.GetName()}:{amount}", Vector2.Zero);

        public void Move(Vector2 delta) => Moved += delta;

        /// <summary>
        /// The movement is kept, which lets a test read the total after the drag has ended.
        /// </summary>
        public void Hide() => Shown = "";
    }

    /// <summary>
    /// Selecting counts the call and also marks the real slot, so a test can check either. The
    /// transform and the scroll view are optional, and a view can refuse dragging.
    /// </summary>
    private sealed class FakeView(ItemHolderSlot slot, Transform? transform = null, bool canDrag = true) : IItemHolderSlotView
    {
        private UiScrollView? _scroll;

        public int Selections { get; private set; }

        public ItemHolderSlot? GetSlot() => slot;

        public Transform? GetViewTransform() => transform;

        public UiScrollView? GetScrollView() => _scroll;

        public void SetScrollView(UiScrollView? scrollView) => _scroll = scrollView;

        public bool CanDrag() => canDrag;

        public void Select()
        {
            Selections++;
            slot.SetSelected(true);
        }
    }

    private UiScrollView Scroll()
    {
        var obj = new SceneObject(_ui.Engine, "List");
        obj.Transform.SetParent(_ui.Display.UiRoot!.Transform, keepWorldPose: false);
        obj.AddComponent<UiPanel>();
        return obj.AddComponent<UiScrollView>();
    }

    private Transform Widget()
    {
        var obj = new SceneObject(_ui.Engine, "Slot");
        obj.AddComponent<UiWidget>();
        return obj.Transform;
    }

    /// <summary>
    /// One view per slot in slot order, so the same index addresses a view and its slot.
    /// </summary>
    private (Inventory Bag, FakeView[] Views) Views(string layout)
    {
        var bag = Inv(layout);
        return (bag, [.. bag.GetSlots().Select(s => new FakeView(s, Widget()))]);
    }

    /// <summary>Press, drag by the steps, end over <paramref name="target"/>, release.</summary>
    private void Drag(IItemHolderSlotView from, IItemHolderSlotView? target, params Vector2[] steps)
    {
        _controller.OnPress(from, true);
        _controller.OnDragStart(from);
        foreach (var step in steps) _controller.OnDrag(from, step);
        _controller.OnDragEnd(from, target);
        _controller.OnPress(from, false);
    }

    /// <summary>
    /// Exactly 0.5 s still counts as short and 0.51 s does not, so the limit itself belongs to the
    /// short tap. A long tap shows and later hides the tooltip, and does not select.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true, "")]
    [InlineData(0.5f, true, "")]
    [InlineData(0.51f, false, "ShowItemHolderTooltip HideItemHolderTooltip")]
    public void A_short_tap_selects_and_a_long_one_shows_the_tooltip(float held, bool selected, string tooltips)
    {
        var (bag, views) = Views("wood:3 -");
        _controller.OnPress(views[0], true);
        // The time is split over two ticks, so 0.51 s arrives as twice 0.255 s. Neither part
        // passes the limit alone, which shows that the controller adds them up.
        _controller.Tick(held / 2, 1);
        _controller.Tick(held / 2, 1);
        _controller.OnPress(views[0], false);
        Assert.Equal(selected, bag.GetSlots()[0].IsSelected);
        Assert.Equal(tooltips, string.Join(' ', _tooltips));
        Assert.Equal(ItemHolderSlotViewStateName.Idle, _controller.StateName);
    }

    [Fact]
    public void An_unticked_controller_never_long_taps()
    {
        var (_, views) = Views("wood:3");
        _controller.OnPress(views[0], true);
        // Without ticks no held time builds up, so the release counts as a short tap.
        _controller.OnPress(views[0], false);
        Assert.Equal(1, views[0].Selections);
        Assert.Empty(_tooltips);
    }

    [Theory]
    [InlineData(true, 0f, SlotDragKind.OnScrollViewDrag)]
    [InlineData(true, 14f, SlotDragKind.OnScrollViewDrag)]
    [InlineData(true, 170f, SlotDragKind.OnScrollViewDrag)]
    [InlineData(true, 40f, SlotDragKind.OnDrag)]
    [InlineData(false, 0f, SlotDragKind.OnDrag)]
    public void A_vertical_step_in_a_list_scrolls_and_any_other_drags_the_item(bool inList, float degrees, SlotDragKind kind)
    {
        var (bag, views) = Views("wood:3 -");
        var scroll = inList ? Scroll() : null;
        views[0].SetScrollView(scroll);
        _controller.OnPress(views[0], true);
        _controller.OnDragStart(views[0]);
        var radians = degrees * MathF.PI / 180f;
        // The angle is measured from the vertical: 0 gives (0, 10), 14 about (2.4, 9.7) and 170
        // about (1.7, -9.8), which all scroll, so both directions count. 40 gives about (6.4,
        // 7.7), which is too far sideways and drags the item.
        _controller.OnDrag(views[0], new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * 10f);
        Assert.Equal(kind, _controller.DragKind);
        Assert.Equal(kind == SlotDragKind.OnScrollViewDrag, scroll?.IsPressed ?? false);
        Assert.Equal(kind == SlotDragKind.OnDrag ? "wood:3" : "", _icon.Shown);
        // The wood leaves its slot as soon as the item drag begins, and the transfer carries it
        // until the drag ends. Scrolling leaves the bag as it was.
        Assert.Equal(kind == SlotDragKind.OnDrag ? "- -" : "wood:3 -", Show(bag));
        _controller.OnDragEnd(views[0], null);
        _controller.OnPress(views[0], false);
        // Without a target the carried item returns, so both kinds of drag end with the same bag.
        Assert.Equal("wood:3 -", Show(bag));
        Assert.False(scroll?.IsPressed ?? false);
    }

    [Fact]
    public void A_sideways_drag_from_an_empty_slot_in_a_list_waits_for_a_vertical_step()
    {
        var (_, views) = Views("- wood:3");
        var scroll = Scroll();
        views[0].SetScrollView(scroll);
        _controller.OnPress(views[0], true);
        _controller.OnDragStart(views[0]);
        _controller.OnDrag(views[0], Right);
        // There is no item to drag and the step is not vertical, so the kind stays undecided
        // instead of being fixed by the first step. The later vertical step can therefore still
        // start scrolling.
        Assert.Equal(SlotDragKind.None, _controller.DragKind);
        Assert.False(scroll.IsPressed);
        _controller.OnDrag(views[0], Up);
        Assert.Equal(SlotDragKind.OnScrollViewDrag, _controller.DragKind);
        Assert.True(scroll.IsPressed);
    }

    /// <summary>
    /// The first three end the drag normally, over different targets. The others interrupt it
    /// without a drag end, and must give the item back all the same.
    /// </summary>
    public enum Ending { OwnSlot, Nowhere, RefusingSlot, SecondButton, ScreenClosing, PressElsewhere }

    [Theory]
    [InlineData(Ending.OwnSlot)]
    [InlineData(Ending.Nowhere)]
    [InlineData(Ending.RefusingSlot)]
    [InlineData(Ending.SecondButton)]
    [InlineData(Ending.ScreenClosing)]
    [InlineData(Ending.PressElsewhere)]
    public void Every_drag_that_does_not_drop_puts_the_item_back(Ending ending)
    {
        var (bag, views) = Views("wood:3 - -");
        // Kept to check later that the very same holder returns, not an equal stack made anew.
        var wood = bag.GetSlots()[0].GetItemHolder();
        // Makes the third slot refuse drops. It is the target in the RefusingSlot case and has no
        // part in the others.
        bag.GetSlots()[2].SetRequirement(Requirement("""{"locked_on_drop":true}"""));
        _controller.OnPress(views[0], true);
        _controller.OnDragStart(views[0]);
        _controller.OnDrag(views[0], Right);
        Assert.Equal("- - -", Show(bag));
        switch (ending)
        {
            case Ending.SecondButton:
                // The second argument is 2 here and 1 in the tap tests. The change alone ends the
                // drag.
                _controller.Tick(0.016f, 2);
                break;
            case Ending.ScreenClosing:
                _controller.Reset();
                break;
            case Ending.PressElsewhere:
                // During an item drag, a press on another view cancels the drag. During a plain
                // press, such a press is refused and the first view stays active.
                _controller.OnPress(views[1], true);
                break;
            default:
                // Nowhere falls through to null, meaning that the pointer was over no slot.
                _controller.OnDragEnd(views[0], ending switch { Ending.OwnSlot => views[0], Ending.RefusingSlot => views[2], _ => null });
                _controller.OnPress(views[0], false);
                break;
        }
        Assert.Same(wood, bag.GetSlots()[0].GetItemHolder());
        Assert.Equal("wood:3 - -", Show(bag));
        Assert.Equal(TransferState.Ready, ItemHolderSlot.TransferController.State);
        Assert.Equal("", _icon.Shown);
        Assert.Equal(ItemHolderSlotViewStateName.Idle, _controller.StateName);
    }

    /// <summary>
    /// With splitting, half rounded down moves: 2 of 5, or 1 of 2, while a single item moves whole.
    /// Without it, 3 wood on 8 fills the stack to 10 and the 1 left over goes back. A full stack
    /// takes nothing, and different items change places.
    /// </summary>
    [Theory]
    [InlineData("wood:5 -", true, "wood:3 wood:2")]
    [InlineData("wood:2 -", true, "wood wood")]
    [InlineData("wood -", true, "- wood")]
    [InlineData("wood:5 -", false, "- wood:5")]
    [InlineData("wood:3 wood:8", false, "wood wood:10")]
    [InlineData("wood:3 wood:10", false, "wood:3 wood:10")]
    [InlineData("axe stone:2", false, "stone:2 axe")]
    public void A_drop_on_another_slot_splits_stacks_moves_or_swaps(string layout, bool split, string after)
    {
        // Set before the drag, because the amount carried depends on it.
        SplitOnDrag(split);
        var (bag, views) = Views(layout);
        Drag(views[0], views[1], Right, Right);
        Assert.Equal(after, Show(bag));
        // Two steps of 10 add up to 20, so the step that decides the kind of drag also moves the
        // icon.
        Assert.Equal(new Vector2(20, 0), _icon.Moved);
        Assert.Equal(ItemHolderSlotViewStateName.Idle, _controller.StateName);
    }

    [Fact]
    public void A_drop_on_a_locked_bag_slot_puts_the_item_back_and_says_why()
    {
        var (bag, views) = Views("wood:3 -");
        // Locks the slot but leaves it in the bag, so the drag can still end over its view.
        bag.GetSlots()[1].SetActive(false);
        var heard = new NotificationRecorder();
        EventBusController.GetInstance().Subscribe(Topic.NotificationEvents, heard);
        Drag(views[0], views[1], Right);
        EventBusController.GetInstance().Unsubscribe(Topic.NotificationEvents, heard);
        // "!" marks the locked slot.
        Assert.Equal("wood:3 !-", Show(bag));
        // The refused drop publishes one notification, and its name carries the reason.
        Assert.Equal([EventBusNames.NotificationEvents.SlotLocked], heard.Names);

        // A drop on an open slot says nothing.
        Drag(views[0], new FakeView(Inv("-").GetSlots()[0], Widget()), Right);
        Assert.Single(heard.Names);
    }

    private sealed class NotificationRecorder : IEventBusListener
    {
        public List<string> Names { get; } = [];

        public void OnEventBusMessage(EventBusMessage message) => Names.Add(message.Name ?? "");
    }

    [Fact]
    public void A_view_that_cannot_drag_goes_straight_back_to_idle_and_never_selects()
    {
        var bag = Inv("wood:3 -");
        var quick = new FakeView(bag.GetSlots()[0], Widget(), canDrag: false);
        Drag(quick, new FakeView(bag.GetSlots()[1]), Right);
        Assert.Equal("wood:3 -", Show(bag));
        // The whole sequence runs, release included, yet nothing is selected. The refused drag has
        // already ended the press, so the release has no tap to finish.
        Assert.Equal(0, quick.Selections);
        Assert.Equal(ItemHolderSlotViewStateName.Idle, _controller.StateName);
    }

    [Fact]
    public void Presses_on_other_views_are_refused_while_one_is_handled()
    {
        var (bag, views) = Views("wood:3 stone:2");
        var warnings = new List<string>();
        void Record(string message, string _, LogType type) => warnings.Add(message);
        // The log event is static, so the handler is removed again before the assertions; a
        // failing one then cannot leave it attached for later tests.
        Log.MessageReceived += Record;
        _controller.OnPress(views[0], true);
        _controller.OnPress(views[1], true);
        _controller.OnPress(views[1], false);
        Log.MessageReceived -= Record;
        // Both the press and the release of the second view are ignored. The first view remains
        // active, and its own release below still selects.
        Assert.False(bag.GetSlots()[1].IsSelected);
        Assert.Contains(ItemHolderSlotInteractionController.BusyMessage + "Pressed", warnings);
        _controller.OnPress(views[0], false);
        Assert.True(bag.GetSlots()[0].IsSelected);
    }

    [Fact]
    public void A_reset_hides_the_tooltip_and_forgets_the_view()
    {
        var (bag, views) = Views("wood:3");
        _controller.OnPress(views[0], true);
        // 0.6 s is past the long-tap limit, so the tooltip is showing when the reset comes, and
        // the reset has to hide it.
        _controller.Tick(0.6f, 1);
        _controller.Reset();
        Assert.Equal("ShowItemHolderTooltip HideItemHolderTooltip", string.Join(' ', _tooltips));
        Assert.Null(_controller.ActiveView);
        // The release arrives after the view was forgotten, so it belongs to no press and must not
        // select.
        _controller.OnPress(views[0], false);
        Assert.False(bag.GetSlots()[0].IsSelected);
    }
}
