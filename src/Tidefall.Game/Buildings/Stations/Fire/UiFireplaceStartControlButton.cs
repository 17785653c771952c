namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>The fireplace's start-fire button, with texts of its own.</summary>
public sealed class UiFireplaceStartControlButton : UiFireStartControlButton
{
    protected override string StartFireKey => "start_fire";

    protected override string StopFireKey => "stop_fire";
}
