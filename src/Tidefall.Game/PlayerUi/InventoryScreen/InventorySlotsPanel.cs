/*
 * Builds one slot view per inventory slot under a grid. The inventory arrives through the init
 * parameters or SetInventory, and each time BuildSlots discards the old views and creates new ones
 * in slot order. The panel does not listen to the inventory, so a different slot count shows only
 * after SetInventory is called again.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Layout;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>A fixed grid of slot views, one per slot the inventory had when it was bound.</summary>
public sealed class InventorySlotsPanel : UiBaseWidgetView
{
    public const string InventoryParameter = "inventory";
    public const string SlotResource = "InventorySlot";

    private readonly List<ItemHolderSlotViewController> _views = [];

    public UiGrid? SlotsGrid { get; set; }

    public IInventory? Inventory { get; private set; }

    public IReadOnlyList<ItemHolderSlotViewController> Views => _views;

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters != null && parameters.TryGetValue(InventoryParameter, out var value) && value is IInventory inventory) SetInventory(inventory);
    }

    public void SetInventory(IInventory inventory)
    {
        Inventory = inventory;
        BuildSlots();
    }

    private void BuildSlots()
    {
        // The old widgets are closed while their scene objects still exist; only then are the
        // objects destroyed and the list emptied.
        foreach (var view in _views) view.CloseWidget();
        foreach (var view in _views) view.SceneObject.Destroy();
        _views.Clear();
        if (Inventory == null) return;
        var parent = SlotsGrid?.SceneObject ?? SceneObject;
        var slots = Inventory.GetSlots();
        for (var i = 0; i < slots.Count; i++)
        {
            var obj = AssetResourcesManager.InstantiateChild(parent, SlotResource);
            // Each slot uses the same resource, so one that lacks a slot controller ends the
            // build.
            if (obj?.GetComponent<ItemHolderSlotViewController>() is not { } view) return;
            obj.Name = "Slot_" + i;
            view.InitWidget(this, null);
            view.Bind(slots[i]);
            _views.Add(view);
        }
        // Requested after the loop, when the new views are all in place for the layout.
        if (SlotsGrid != null) SlotsGrid.RepositionNow = true;
    }
}
