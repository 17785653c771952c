/*
 * Shows one garden bed's slots, growth and the button that fits its state. OnInit takes the entity
 * from the parameters, fetches its components and wires buttons, slot panels and the status
 * widget. From then on the clicks call the logic component, and OnUpdate compares the bed's state
 * with ShownState, calling ShowState when they differ.
 */
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Buildings.Farming;

/// <summary>
/// "GardenBedPanel": the seed slot, the output slots, the growth widget and the plant or harvest button, whichever
/// the bed's state calls for; it follows the state every frame.
/// </summary>
public sealed class GardenBedPanel : UiBaseWidgetView
{
    public InventorySlotsPanel? SourceInventoryPanel { get; set; }

    public InventorySlotsPanel? OutputInventoryPanel { get; set; }

    public GardenBedProcessingStatusWidget? ConvertStatusWidget { get; set; }

    public SceneObject? PlantSeedsButton { get; set; }

    public SceneObject? HarvestButton { get; set; }

    public InventoryDataComponent? PanelBedInventory { get; private set; }

    public GardenBedLogicComponent? PanelBedLogic { get; private set; }

    public GardenBedDataComponent? PanelBedData { get; private set; }

    public GardenBedState ShownState { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        // Without an entity under the model key nothing is bound, and OnUpdate stays idle because
        // PanelBedData is null.
        if (parameters?.GetValueOrDefault(GardenBedEvents.ModelParameter) is not EntityController entity) return;
        PanelBedData = entity.GetDataComponent<GardenBedDataComponent>();
        PanelBedLogic = entity.GetLogicComponent<GardenBedLogicComponent>();
        // Must be set before the two Bind calls below, which look their inventories up in it.
        PanelBedInventory = entity.GetDataComponent<InventoryDataComponent>();
        if (PlantSeedsButton != null) UiEventListener.Get(PlantSeedsButton).Clicked += () => PanelBedLogic?.PlantSeed();
        if (HarvestButton != null) UiEventListener.Get(HarvestButton).Clicked += () => PanelBedLogic?.Harvest();
        Bind(SourceInventoryPanel, GardenBedEvents.SourceInventory);
        Bind(OutputInventoryPanel, GardenBedEvents.OutputInventory);
        if (ConvertStatusWidget != null)
        {
            ConvertStatusWidget.InitWidget(this, null);
            ConvertStatusWidget.Bind(entity);
        }
        // Called outright because ShownState starts as Empty: OnUpdate would see no difference for
        // an empty bed and never set its buttons.
        if (PanelBedData != null) ShowState(PanelBedData.CurrentState);
    }

    public void ShowState(GardenBedState state)
    {
        ShownState = state;
        // A growing bed shows neither button, only the status widget, which also stays up once the
        // plant is ripe.
        PlantSeedsButton?.SetActive(state == GardenBedState.Empty);
        HarvestButton?.SetActive(state == GardenBedState.ReadyToHarvest);
        if (ConvertStatusWidget == null) return;
        if (state == GardenBedState.Empty) ConvertStatusWidget.Hide();
        else ConvertStatusWidget.Show(null);
    }

    protected override void OnUpdate(float dt)
    {
        // Polling catches changes made outside the panel, such as a plant ripening while it is
        // open.
        if (PanelBedData != null && PanelBedData.CurrentState != ShownState) ShowState(PanelBedData.CurrentState);
    }

    private void Bind(InventorySlotsPanel? panel, string inventory)
    {
        // A missing panel or inventory is skipped, leaving the other one usable.
        if (panel != null && PanelBedInventory?.GetInventory(inventory) is { } slots)
            panel.InitWidget(this, new Dictionary<string, object?> { [InventorySlotsPanel.InventoryParameter] = slots });
    }
}
