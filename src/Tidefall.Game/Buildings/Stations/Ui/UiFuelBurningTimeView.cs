/*
 * Sets the bar on each update to the time left divided by the full time of the data last given to
 * SetData.
 */
using Tidefall.Game.Entities.FirePower;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>How much of the burning fuel unit is left; empty while nothing burns.</summary>
public sealed class UiFuelBurningTimeView : UiBaseWidgetView
{
    public UiSprite? ProgressSprite { get; set; }

    public FireConversionPowerDataComponent? BurningData { get; private set; }

    public void SetData(FireConversionPowerDataComponent? data) => BurningData = data;

    protected override void OnUpdate(float dt)
    {
        if (ProgressSprite == null) return;
        var data = BurningData;
        // The pattern also fails for null data, and the check on the full time rules out a
        // division by zero.
        ProgressSprite.FillAmount = data is { BurningTimeLeft: > 0, BurningTimeFull: > 0 } ? data.BurningTimeLeft / data.BurningTimeFull : 0f;
    }
}
