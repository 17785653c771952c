using System.Globalization;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Hud;

/// <summary>The fuel of the boat being driven: the cell count and a fill bar, read every frame.</summary>
public sealed class UiBoatHudInfoWidget : UiBaseWidgetView
{
    private int _shownCount = -1;

    public UiLabel? GasTankFuelAmountLabel { get; set; }

    public UiSprite? FuelAmountFilledSprite { get; set; }

    public IGasTank? GasTank { get; private set; }

    /// <summary>Set by the boat's control panel before it shows the widget.</summary>
    public void SetGasTank(IGasTank? tank)
    {
        GasTank = tank;
        _shownCount = -1;
    }

    protected override void OnUpdate(float dt)
    {
        if (GasTank == null) return;
        var count = GasTank.GetFuelCellCount();
        if (count != _shownCount && GasTankFuelAmountLabel != null)
        {
            GasTankFuelAmountLabel.Text = count.ToString(CultureInfo.InvariantCulture);
            _shownCount = count;
        }
        if (FuelAmountFilledSprite != null) FuelAmountFilledSprite.FillAmount = UiCarGasWidget.Fill(GasTank.GetFillRatio());
    }
}
