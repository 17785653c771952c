/*
 * Supplies a scrolling list with slot views: CreateItemView makes and initialises a view, and
 * BindItemView later points it at the slot for a given index. The slots are fetched from the
 * inventory on each call, so a changed size shows up at the list's next query.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Lists;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>Pooled slot views of a long inventory: rebound to other slots while the list scrolls.</summary>
public sealed class InventorySlotListAdapter(UiBaseView owner, IInventory inventory) : EndlessScrollItemModel
{
    public override int GetCount() => inventory.GetSlots().Count;

    public override Transform CreateItemView(UiScrollView scrollView, SceneObject parent)
    {
        // If the resource yields no object, a bare one takes its place, so the list still receives
        // a transform to position.
        var obj = AssetResourcesManager.InstantiateChild(parent, InventorySlotsPanel.SlotResource) ?? new SceneObject(parent.Engine, InventorySlotsPanel.SlotResource);
        if (obj.GetComponent<ItemHolderSlotViewController>() is { } view)
        {
            view.SetScrollView(scrollView);
            view.InitWidget(owner, null);
        }
        return obj.Transform;
    }

    public override void ShowItemView(Transform view) => view.SceneObject.SetActive(true);

    public override void HideItemView(Transform view) => view.SceneObject.SetActive(false);

    public override void BindItemView(Transform view, int index)
    {
        var slots = inventory.GetSlots();
        // An index past the end, possible once the inventory has shrunk, leaves the view's binding
        // untouched.
        if (index < slots.Count) view.SceneObject.GetComponent<ItemHolderSlotViewController>()?.Bind(slots[index]);
    }
}
