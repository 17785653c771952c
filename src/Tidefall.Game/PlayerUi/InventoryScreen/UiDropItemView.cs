using Tidefall.Game.Items.Slots;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>The throw-away area: an item dropped here lands on the player's drop-to-ground slot, which lays it in the world.</summary>
public sealed class UiDropItemView : UiBaseWidgetView, IItemHolderSlotView
{
    private ItemHolderSlot? _slot;

    protected override void OnInitialized() => _slot = GlobalWorldController.Instance?.PlayerEntity?.Inventory.DropToGroundSlot.Slot;

    public ItemHolderSlot? GetSlot() => _slot;

    public Transform? GetViewTransform() => Transform;

    public UiScrollView? GetScrollView() => null;

    public void SetScrollView(UiScrollView? scrollView)
    {
    }

    public bool CanDrag() => false;

    public void Select()
    {
    }
}
