/*
 * Connects one bench entity to the widgets of its repair panel. OnInit takes the entity from the
 * parameters, listens to its repairing component, fills both slot panels, wires the button and
 * draws the first state. After that each update event from the component redraws the button and
 * the repair view from the same data component, until the view is destroyed and stops listening.
 */
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Repair;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Ui.Buttons;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Buildings.Stations.Benches;

/// <summary>
/// The repair bench's panel: the slot for the worn item, the repaired items, what a repair costs and the repair
/// button, which is off while nothing repairable lies in the slot. It follows the bench's repairing component.
/// </summary>
public sealed class UiRepairbenchPanelView : UiBaseWidgetView, IModelViewListener
{
    public InventorySlotsPanel? DestinationInventorySlotsPanel { get; set; }

    public InventorySlotsPanel? SourceInventorySlotPanel { get; set; }

    public UiRepairViewPlayerInventoryBased? RepairView { get; set; }

    public UiBackgroundAndLabelButton? StartRepairButton { get; set; }

    public ItemRepairingComponent? PanelRepairing { get; private set; }

    public EntityController? PanelEntity { get; private set; }

    public ItemRepairingDataComponent? PanelRepairData { get; private set; }

    public void RefreshPanel()
    {
        RefreshRepairButton();
        RepairView?.ShowRepair(PanelRepairData);
    }

    public void RefreshRepairButton()
    {
        if (StartRepairButton == null) return;
        // Only the slot decides here: any item in it enables the button, whatever the repair
        // costs; the cost rows show whether the resources suffice.
        if (PanelRepairData == null || PanelRepairData.ItemHolderToRepair.IsNull) StartRepairButton.SetDisabled();
        else StartRepairButton.SetEnabled();
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        if (eventName == RepairEvents.UpdateView) RefreshPanel();
    }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        // Without an entity the panel hides before anything is bound, so PanelRepairing stays null
        // and OnDestroyView has no listener to remove.
        if (parameters?.GetValueOrDefault(StationPanels.EntityParameter) is not EntityController entity)
        {
            Hide();
            return;
        }
        PanelEntity = entity;
        PanelRepairing = entity.GetLogicComponent<ItemRepairingComponent>();
        PanelRepairing?.AddListener(this);
        PanelRepairData = entity.GetDataComponent<ItemRepairingDataComponent>();
        var inventories = entity.GetDataComponent<InventoryDataComponent>();
        StationPanels.InitSlots(this, DestinationInventorySlotsPanel, inventories?.GetInventory(InventoryNames.DestinationInventory));
        StationPanels.InitSlots(this, SourceInventorySlotPanel, inventories?.GetInventory(InventoryNames.SourceInventory));
        // The handler looks up PanelRepairing at the moment of the click, and a bench without that
        // component ignores it.
        if (StartRepairButton != null) UiEventListener.Get(StartRepairButton.SceneObject).Clicked += () => PanelRepairing?.Repair();
        // The repair view is initialized before RefreshPanel, since its cost rows must exist
        // before a repair can be shown in them.
        RepairView?.InitWidget(this, null);
        RepairView?.SetViewRepairing(PanelRepairing);
        // Items may already lie in the bench when the panel opens, so the first state is drawn
        // here without waiting for an update event.
        RefreshPanel();
    }

    /// <summary>
    /// The repairing component belongs to the bench, not to this panel; left registered, the panel
    /// would still be called after its destruction.
    /// </summary>
    protected override void OnDestroyView() => PanelRepairing?.RemoveListener(this);
}
