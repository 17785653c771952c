/*
 * Shows a container's slots and chooses the view by their number. OnInit reads the inventory,
 * fills either the grid or the scrolling list and activates only that one; the choice isn't
 * repeated when the inventory's size changes later. The take-all button passes the same inventory
 * to the player's MoveAllItemsFrom.
 */
using Tidefall.Game.Entities.Services;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>
/// The right-hand panel of a loot crate, storage box or dropped bag: a grid for up to 15 slots, a scrolling list
/// for more, and a take-all button that leaves in the box what the player cannot carry.
/// </summary>
public sealed class UiInventoryBoxPanel : UiBaseWidgetView
{
    public const int MaxGridSlots = 15;

    public InventorySlotsPanel? InventorySlots { get; set; }

    public ScrollableInventorySlotsPanel? ScrollableInventorySlotsPanel { get; set; }

    public SceneObject? TakeAllButton { get; set; }

    public IInventory? Inventory { get; private set; }

    public bool IsScrolling { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters == null)
        {
            Hide();
            return;
        }
        Inventory = parameters.GetValueOrDefault(InventorySlotsPanel.InventoryParameter) as IInventory;
        if (Inventory != null)
        {
            // The limit itself still fits the grid: 15 slots give false, 16 give true.
            IsScrolling = Inventory.GetSlots().Count > MaxGridSlots;
            if (IsScrolling)
            {
                // Panel and adapter receive the same inventory: the panel listens for size
                // changes, while the adapter supplies the rows.
                ScrollableInventorySlotsPanel?.InitWidget(this, new Dictionary<string, object?>
                {
                    [InventorySlotsPanel.InventoryParameter] = Inventory,
                    [ScrollableInventorySlotsPanel.AdapterParameter] = new InventorySlotListAdapter(this, Inventory),
                });
            }
            else
            {
                InventorySlots?.InitWidget(this, new Dictionary<string, object?> { [InventorySlotsPanel.InventoryParameter] = Inventory });
            }
        }
        // Also reached without an inventory; on a fresh panel IsScrolling is then false, so the
        // unfilled grid is the active view.
        InventorySlots?.SceneObject.SetActive(!IsScrolling);
        ScrollableInventorySlotsPanel?.SceneObject.SetActive(IsScrolling);
        if (TakeAllButton != null) UiEventListener.Get(TakeAllButton).Clicked += OnTakeAllClicked;
    }

    public void OnTakeAllClicked()
    {
        // Does nothing when either the box's or the player's inventory is absent.
        if (Inventory != null && EntityGameplayServices.Current.GetPlayerInventory() is { } player) player.MoveAllItemsFrom(Inventory);
    }
}
