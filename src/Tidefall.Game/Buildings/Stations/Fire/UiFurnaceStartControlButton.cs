namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>The furnace's (and the oven's) start-fire button.</summary>
public sealed class UiFurnaceStartControlButton : UiFireStartControlButton
{
    protected override string StartFireKey => "ui-start_fire";

    protected override string StopFireKey => "ui-stop_fire";
}
