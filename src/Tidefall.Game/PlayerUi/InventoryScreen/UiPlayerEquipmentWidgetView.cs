/*
 * Hands set-up down to the equipment slots and the drop area, naming itself as their parent and
 * passing no parameters. A part left unassigned is skipped, so a layout may leave some out. A new
 * slot property also needs its InitWidget call in OnInitialized.
 */
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>The slots around the figure (backpack, hat, vest, pants, boots) and the drop-to-ground area.</summary>
public sealed class UiPlayerEquipmentWidgetView : UiBaseWidgetView
{
    public UiBackpackSlotView? BackpackSlotViewView { get; set; }

    public UiClothingSlotView? HatSlotView { get; set; }

    public UiClothingSlotView? VestSlotView { get; set; }

    public UiClothingSlotView? PantsSlotView { get; set; }

    public UiClothingSlotView? BootsSlotView { get; set; }

    public UiDropItemView? DropToTheGroundArea { get; set; }

    protected override void OnInitialized()
    {
        BackpackSlotViewView?.InitWidget(this, null);
        HatSlotView?.InitWidget(this, null);
        VestSlotView?.InitWidget(this, null);
        PantsSlotView?.InitWidget(this, null);
        BootsSlotView?.InitWidget(this, null);
        DropToTheGroundArea?.InitWidget(this, null);
    }
}
