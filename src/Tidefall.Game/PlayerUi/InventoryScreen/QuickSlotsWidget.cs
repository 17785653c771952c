/*
 * Creates the quick-slot views once the widget is initialised and passes taps to them by index.
 * The controller taken from the player entity supplies the slots, and is told on hiding to
 * remember the selection and on showing to restore what was equipped. Without a player entity, no
 * views are made and both hooks do nothing.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;
using Tidefall.Host.Ui.Layout;

namespace Tidefall.Game.PlayerUi.InventoryScreen;

/// <summary>The HUD's bar of the five quick slots; hiding and showing hand the selection over to the quick-slots controller.</summary>
public sealed class QuickSlotsWidget : UiBaseWidgetView
{
    public const string SlotResource = "QuickSlot";

    private readonly List<QuickSlotViewController> _quickSlotViews = [];
    private QuickSlotsController? _quickSlots;

    public UiGrid? QuickSlotsGrid { get; set; }

    public IReadOnlyList<QuickSlotViewController> QuickSlotViews => _quickSlotViews;

    protected override void OnInitialized()
    {
        _quickSlots = GlobalWorldController.Instance?.PlayerEntity?.Inventory.PlayerInventory.QuickSlots;
        if (_quickSlots == null) return;
        var slots = _quickSlots.Inventory.GetSlots();
        // Both limits apply, so an inventory with fewer slots gives fewer views instead of an
        // out-of-range read.
        for (var i = 0; i < QuickSlotsController.SlotCount && i < slots.Count; i++)
        {
            var view = AssetResourcesManager.InstantiateChild(QuickSlotsGrid?.SceneObject ?? SceneObject, SlotResource)?.GetComponent<QuickSlotViewController>();
            if (view == null) return;
            view.InitWidget(this, null);
            view.Bind(slots[i]);
            // Added in slot order, so a position in this list equals the slot index, which Tap
            // relies on.
            _quickSlotViews.Add(view);
        }
        if (QuickSlotsGrid != null) QuickSlotsGrid.RepositionNow = true;
    }

    /// <summary>What a tap on the bar's slot does (the number keys).</summary>
    public void Tap(int index)
    {
        // With five views, 0 to 4 are accepted, and -1 or 5 is ignored.
        if (index >= 0 && index < _quickSlotViews.Count) _quickSlotViews[index].Select();
    }

    protected override void OnHide() => _quickSlots?.RememberSelection();

    protected override void OnShown() => _quickSlots?.RestoreEquipped();
}
