using Tidefall.Game.Items;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>The slots around the figure: backpack, head, body, legs and feet; what goes in them dresses the figure.</summary>
public sealed class UiPlayerEquipmentWidgetView : UiBaseWidgetView
{
    public ItemHolderSlotViewController? BackpackSlotView { get; set; }

    public ItemHolderSlotViewController? HeadSlotView { get; set; }

    public ItemHolderSlotViewController? BodySlotView { get; set; }

    public ItemHolderSlotViewController? LegsSlotView { get; set; }

    public ItemHolderSlotViewController? FeetSlotView { get; set; }

    protected override void OnInitialized()
    {
        if (GlobalWorldController.Instance?.PlayerEntity?.Inventory.PlayerInventory is not { } inventory) return;
        var backpack = inventory.Backpack.BackpackSlotInventory.GetSlots();
        Bind(BackpackSlotView, backpack.Count > 0 ? backpack[0] : null);
        Bind(HeadSlotView, inventory.Clothing.HeadSlot);
        Bind(BodySlotView, inventory.Clothing.BodySlot);
        Bind(LegsSlotView, inventory.Clothing.LegsSlot);
        Bind(FeetSlotView, inventory.Clothing.FeetSlot);
    }

    private void Bind(ItemHolderSlotViewController? view, ItemHolderSlot? slot)
    {
        if (view == null || slot == null) return;
        view.InitWidget(this, null);
        view.Bind(slot);
    }
}
