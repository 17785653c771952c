/*
 * Shows a gas tank's fuel slot and redraws the bar when the slot reports an event, instead of
 * polling. Bind moves the listener to the new tank's slot, and OnDestroyView removes it.
 */
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.PlayerUi.Hud;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Vehicles.Fuel;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Vehicles.Ui;

/// <summary>A tank's fuel slot and fill bar; the bar follows every change of the slot.</summary>
public sealed class UiGasTankWidget : UiBaseWidgetView, IModelViewListener
{
    /// <summary>
    /// The slot this widget listens to, or null when it listens to none.
    /// </summary>
    private ItemHolderSlot? _slot;

    public UiSprite? GasolineInsideAmount { get; set; }

    public ItemHolderSlotViewController? ItemSlotView { get; set; }

    public GasTankLogicComponent? Tank { get; private set; }

    public void Bind(GasTankLogicComponent tank)
    {
        // Must come before _slot is replaced; otherwise the former slot would keep this widget as
        // a listener and go on calling it.
        StopListening();
        Tank = tank;
        _slot = tank.GetFuelSlot();
        ItemSlotView?.Bind(_slot);
        _slot?.AddListener(this);
        // The listener reports only later events, so the present level is drawn here.
        Refresh();
    }

    public void Refresh()
    {
        if (GasolineInsideAmount != null && Tank != null) GasolineInsideAmount.FillAmount = UiCarGasWidget.Fill(Tank.GetFillRatio());
    }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload) => Refresh();

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters) => ItemSlotView?.InitWidget(this, null);

    protected override void OnDestroyView() => StopListening();

    private void StopListening()
    {
        _slot?.RemoveListener(this);
        _slot = null;
    }
}
