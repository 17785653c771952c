using Tidefall.Game.Items.Slots;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.PlayerUi.Slots;

/// <summary>Anything on screen that shows an item slot or takes a dropped item: slot views, clothing slots, the drop area.</summary>
public interface IItemHolderSlotView
{
    ItemHolderSlot? GetSlot();

    /// <summary>Where the drag icon starts.</summary>
    Transform? GetViewTransform();

    /// <summary>The list that scrolls when a vertical swipe starts on this view, or null outside a list.</summary>
    UiScrollView? GetScrollView();

    void SetScrollView(UiScrollView? scrollView);

    bool CanDrag();

    /// <summary>A press ended as a short tap.</summary>
    void Select();
}
