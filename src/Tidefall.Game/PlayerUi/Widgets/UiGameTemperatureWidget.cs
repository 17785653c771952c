/*
 * Polls a WorldTemperature and writes it to a label. Initialisation picks the source and writes
 * once; after that OnUpdate calls Refresh while the root is active in the hierarchy, and Refresh
 * rewrites only on a difference.
 */
using System.Globalization;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World;
using Tidefall.Game.World.Time;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Widgets;

/// <summary>The air temperature as "{0} °C", written when it changes.</summary>
public sealed class UiGameTemperatureWidget : UiBaseWidgetView
{
    public const string Format = "{0} °C";

    public UiLabel? TemperatureLabel { get; set; }

    /// <summary>The temperature to read; the world's when not set before initialisation.</summary>
    public WorldTemperature? Temperature { get; set; }

    public int ShownTemperature { get; private set; }

    protected override void OnInitialized()
    {
        Temperature ??= GlobalWorldController.Instance?.Temperature;
        // Writes the starting 0 unconditionally, because Refresh would skip a real temperature of
        // 0 as unchanged and leave the label unwritten.
        Write();
    }

    protected override void OnUpdate(float dt)
    {
        if (IsInitialized && Root.ActiveInHierarchy) Refresh();
    }

    public void Refresh()
    {
        if (Temperature == null || Temperature.Temperature == ShownTemperature) return;
        ShownTemperature = Temperature.Temperature;
        Write();
    }

    private void Write()
    {
        if (TemperatureLabel != null) TemperatureLabel.Text = string.Format(CultureInfo.InvariantCulture, Format, ShownTemperature);
    }
}
