using Tidefall.Game.Buildings.Stations.Fire;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.FirePower;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>
/// A station's panel beside the player's inventory, for the "entity" it is opened with: the output slots and the
/// recipe selector or progress of a converting station, and the fuel slots, fuel bar and start-fire button of a
/// fire station, each where the layout has it. Opened without an entity it hides itself.
/// </summary>
public abstract class UiStationPanelView : UiBaseWidgetView
{
    private readonly List<(string Name, EntityEventDelegate Handler)> _subscriptions = [];

    public InventorySlotsPanel? DestinationInventorySlotsPanel { get; set; }

    public PlayerInventoryBasedConversionView? ConversionView { get; set; }

    public InventorySlotsPanel? FuelInventorySlotsPanel { get; set; }

    public UiFuelBurningTimeView? FuelBurningTimeView { get; set; }

    public UiFireStartControlButton? StartControlButton { get; set; }

    public EntityController? PanelEntity { get; private set; }

    /// <summary>Takes the station's logic and wires the station's own button.</summary>
    protected abstract void BindStation(EntityController entity);

    /// <summary>Runs after a start or a finish (once the switch between selector and progress followed) and after every change of the chosen recipe or count.</summary>
    protected virtual void OnConversionChanged()
    {
    }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters?.GetValueOrDefault(StationPanels.EntityParameter) is not EntityController entity)
        {
            Hide();
            return;
        }
        PanelEntity = entity;
        BindStation(entity);
        var inventories = entity.GetDataComponent<InventoryDataComponent>();
        if (ConversionView != null)
        {
            ConversionView.Bind(entity.GetDataComponent<ConversionDataComponent>(), entity.GetLogicComponent<ConversionPlayerInventoryBasedComponent>());
            ConversionView.InitWidget(this, null);
            Track(ConversionEvents.ConversionStarted, _ =>
            {
                ConversionView.OnConversionStarted();
                OnConversionChanged();
            });
            Track(ConversionEvents.ConversionFinished, _ =>
            {
                ConversionView.OnConversionFinished();
                OnConversionChanged();
            });
            Track(ConversionEvents.ConversionRecipeTemplateChanged, _ => OnConversionChanged());
        }
        StationPanels.InitSlots(this, DestinationInventorySlotsPanel, inventories?.GetInventory(InventoryNames.DestinationInventory));
        StationPanels.InitSlots(this, FuelInventorySlotsPanel, inventories?.GetInventory(InventoryNames.FuelInventory));
        if (StartControlButton != null)
        {
            StartControlButton.BindStation(entity.GetLogicComponentByInterface<IFireStation>());
            Track(FireConversionPowerComponent.PowerOnEvent, _ => StartControlButton.ShowStopFire());
            Track(FireConversionPowerComponent.PowerOffEvent, _ => StartControlButton.ShowStartFire());
        }
        if (FuelBurningTimeView != null)
        {
            FuelBurningTimeView.InitWidget(this, null);
            FuelBurningTimeView.SetData(entity.GetDataComponent<FireConversionPowerDataComponent>());
        }
    }

    protected override void OnDestroyView()
    {
        if (PanelEntity is { IsAlive: true } entity)
        {
            foreach (var (name, handler) in _subscriptions) entity.Unsubscribe(name, handler);
        }
        _subscriptions.Clear();
    }

    private void Track(string name, EntityEventDelegate handler)
    {
        PanelEntity!.Subscribe(name, handler);
        _subscriptions.Add((name, handler));
    }
}
