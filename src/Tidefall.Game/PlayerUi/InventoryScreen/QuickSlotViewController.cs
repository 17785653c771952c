using Tidefall.Game.Core.Ui;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.PlayerUi.Crosshairs;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.World;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>
/// A quick slot: a tap uses a consumable at once or puts the item in the hands, and only a slot the hands took is
/// marked selected. Quick slots never start a drag; the selected one redraws its amount and wear every frame.
/// </summary>
public sealed class QuickSlotViewController : ItemHolderSlotViewController
{
    private QuickSlotsController? _quickSlots;

    /// <summary>The loaded and total ammunition of a fire weapon in the slot.</summary>
    public UiWeaponAmmoView? WeaponAmmoView { get; set; }

    protected override void OnInitialized()
    {
        base.OnInitialized();
        var inventory = GlobalWorldController.Instance?.PlayerEntity?.Inventory.PlayerInventory;
        _quickSlots = inventory?.QuickSlots;
        WeaponAmmoView?.Init(inventory?.AmountReceivers);
    }

    protected override void OnItemSet()
    {
        if (GetSlot() is { } slot) WeaponAmmoView?.Bind(slot.GetItemHolder());
    }

    protected override void ApplyColors() =>
        SelectableView?.Init(
            UiColorSchemeRegistry.GetColor("quickslot_unselected"),
            UiColorSchemeRegistry.GetColor("quickslot_selected"),
            UiColorSchemeRegistry.GetColor("item_holder_slot_inactive"));

    protected override void SelectSlot()
    {
        if (GetSlot() is { } slot && _quickSlots?.OnQuickSlotTapped(slot) == true) base.SelectSlot();
    }

    protected override bool IsDragEnabled() => false;

    protected override void OnUpdate(float dt)
    {
        WeaponAmmoView?.Tick();
        if (GetSlot() is { IsSelected: true } slot) ItemHolderView?.RefreshDetails(slot.GetItemHolder());
    }
}
