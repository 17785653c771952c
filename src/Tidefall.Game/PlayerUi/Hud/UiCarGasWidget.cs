using System.Globalization;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Hud;

/// <summary>A car's fuel: the amount and a fill bar, drawn once per call.</summary>
public sealed class UiCarGasWidget : UiBaseWidgetView
{
    public UiLabel? GasAmountLabel { get; set; }

    public UiSprite? IconSprite { get; set; }

    public UiSprite? FilledSprite { get; set; }

    public void ShowGasTank(IGasTank tank)
    {
        var count = tank.GetFuelCellCount();
        var empty = count <= 0;
        if (GasAmountLabel != null) GasAmountLabel.Text = empty ? "0" : count.ToString("F0", CultureInfo.InvariantCulture);
        if (FilledSprite != null) FilledSprite.FillAmount = empty ? 0f : Fill(tank.GetFillRatio());
    }

    /// <summary>A tank's ratio as a bar's fill: a broken ratio (an empty maximum) is an empty bar.</summary>
    public static float Fill(float ratio) => float.IsFinite(ratio) ? Math.Clamp(ratio, 0f, 1f) : 0f;
}
