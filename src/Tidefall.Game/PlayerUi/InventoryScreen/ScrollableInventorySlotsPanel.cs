/*
 * Joins an inventory and its list adapter to an endless scrolling list. OnInit takes both from the
 * parameters and registers the panel as the inventory's listener, and size changes then refresh
 * the list. The panel does not compare the two, so the caller must build the adapter over the same
 * inventory.
 */
using Tidefall.Game.Items;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Ui.Lists;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>A scrolling list of slot views for inventories too long for a grid (the inbox, big boxes).</summary>
public sealed class ScrollableInventorySlotsPanel : UiBaseWidgetView, IInventoryListener
{
    public const string AdapterParameter = "adapter";

    private IInventory? _inventory;

    public UiScrollView? ScrollView { get; set; }

    public UiScrollBar? ScrollBar { get; set; }

    public EndlessScrollListWrapper? ScrollListWrapper { get; set; }

    public IInventory? Inventory => _inventory;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters == null) return;
        if (parameters.TryGetValue(InventorySlotsPanel.InventoryParameter, out var value) && value is IInventory inventory)
        {
            _inventory = inventory;
            inventory.AddInventoryListener(this);
        }
        if (ScrollView != null)
        {
            ScrollView.DragEffect = UiDragEffect.Momentum;
            ScrollView.VerticalScrollBar = ScrollBar;
        }
        // Without an adapter the list gets no model, though the scroll view and the listener are
        // already set up.
        if (ScrollListWrapper == null || !parameters.TryGetValue(AdapterParameter, out var adapter) || adapter is not InventorySlotListAdapter model) return;
        ScrollListWrapper.Initialize();
        ScrollListWrapper.SetItemsModel(model);
    }

    public void OnInventoryEvent(IInventory inventory, string eventName)
    {
        // A different number of slots changes the list's length, so the rows are refreshed and the
        // scroll bounds recalculated; other events are ignored here.
        if (eventName != ItemEventNames.InventorySizeChanged) return;
        ScrollListWrapper?.Refresh();
        ScrollView?.InvalidateBounds();
    }

    protected override void OnDestroyView()
    {
        // Undoes the registration from OnInit. Otherwise an inventory that outlives the panel
        // would go on calling a destroyed view.
        _inventory?.RemoveInventoryListener(this);
        _inventory = null;
    }
}
