/*
 * Shows a gas tank's fuel slot and level. Bind stores the tank and connects its slot; OnUpdate
 * then polls the fill ratio, so unlike UiGasTankWidget it needs no slot listener and nothing to
 * release.
 */
using Tidefall.Game.PlayerUi.Hud;
using Tidefall.Game.PlayerUi.Slots;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.Vehicles.Fuel;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Vehicles.Ui;

/// <summary>The boat tank's fuel slot and fill bar, read every frame.</summary>
public sealed class BoatGastankWidget : UiBaseWidgetView
{
    public UiSprite? GastankFuelAmountFilledSprite { get; set; }

    public ItemHolderSlotViewController? FuelSlotView { get; set; }

    public GasTankLogicComponent? Tank { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters) => FuelSlotView?.InitWidget(this, null);

    public void Bind(GasTankLogicComponent tank)
    {
        Tank = tank;
        FuelSlotView?.Bind(tank.GetFuelSlot());
    }

    protected override void OnUpdate(float dt)
    {
        // Before Bind, or without a sprite, the bar keeps the fill it has.
        if (Tank != null && GastankFuelAmountFilledSprite != null) GastankFuelAmountFilledSprite.FillAmount = UiCarGasWidget.Fill(Tank.GetFillRatio());
    }
}
