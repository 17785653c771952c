/*
 * Connects the oven panel's widgets to one oven entity. OnInit finds the oven, binds the start
 * button, the recipes and the output slots, fills the hub drop-down and subscribes to the entity's
 * conversion events. Those events then keep the progress view and the button label current until
 * OnDestroyView unsubscribes. If the entity or its oven logic is missing, OnInit stops before
 * binding anything.
 */
using Tidefall.Game.Buildings.Electricity.Network;
using Tidefall.Game.Buildings.Electricity.Parts;
using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Game.Context;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.PlayerUi.InventoryScreen;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.Buildings.Electricity.Ui;

/// <summary>"ElectricOvenPanel": the oven's recipes and progress, its output slots, its start button and its control unit.</summary>
public sealed class UiElectricOvenPanelView : UiBaseWidgetView
{
    private readonly GameContext _game = GameContext.Current;
    private EntityController? _entity;

    public ChooseWidgetController? ChooseWidget { get; set; }

    public InventorySlotsPanel? OutputInventoryPanel { get; set; }

    public PlayerInventoryBasedConversionView? ConversionView { get; set; }

    public UiElectricOvenStartControlButton? ControlConversionButton { get; set; }

    public ElectricOvenLogicComponent? Oven { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        _entity = parameters?.GetValueOrDefault(ElectricityEvents.EntityParameter) as EntityController;
        Oven = _entity?.GetLogicComponent<ElectricOvenLogicComponent>();
        if (_entity == null || Oven == null) return;
        ControlConversionButton?.Bind(Oven);
        ConversionView?.Bind(_entity.GetDataComponent<ConversionDataComponent>(), Oven.Conversion);
        ConversionView?.InitWidget(this, null);
        OutputInventoryPanel?.InitWidget(this, null);
        if (_entity.GetDataComponent<InventoryDataComponent>()?.GetInventory(InventoryNames.DestinationInventory) is { } output) OutputInventoryPanel?.SetInventory(output);
        if (ChooseWidget != null)
        {
            // Initialize comes first: it attaches the list to the widget and resets the label,
            // which would wipe out an earlier Select.
            ChooseWidget.Initialize();
            ChooseWidget.OnChoose = OnControlUnitChosen;
            // Offers the hubs that switches can join, since the oven's own connection is held by
            // its Switch.
            if (_game.Electricity is { } manager) ChooseWidget.SetOptions(manager.GetSwitchesHubIds());
            // An oven with no hub keeps the NoHub label that Initialize set.
            if (Oven.Switch?.Data is { HubId.Length: > 0 } data) ChooseWidget.Select(data.HubId);
        }
        _entity.Subscribe(ConversionEvents.ConversionStarted, OnConversionStarted);
        _entity.Subscribe(ConversionEvents.ConversionFinished, OnConversionFinished);
    }

    public void OnControlUnitChosen(string id) => Oven?.ConnectTo(id);

    protected override void OnDestroyView()
    {
        // Cuts the drop-down's way back to the oven once the view is gone.
        if (ChooseWidget != null) ChooseWidget.OnChoose = null;
        if (_entity == null) return;
        // The entity holds references to these handlers, so leaving them subscribed would let its
        // events call into a destroyed view.
        _entity.Unsubscribe(ConversionEvents.ConversionStarted, OnConversionStarted);
        _entity.Unsubscribe(ConversionEvents.ConversionFinished, OnConversionFinished);
    }

    private void OnConversionStarted(object? payload) => ConversionView?.OnConversionStarted();

    private void OnConversionFinished(object? payload)
    {
        ConversionView?.OnConversionFinished();
        // A conversion can end without a click on the button, so the label is read again from the
        // oven's working state.
        ControlConversionButton?.RefreshLabel();
    }
}
