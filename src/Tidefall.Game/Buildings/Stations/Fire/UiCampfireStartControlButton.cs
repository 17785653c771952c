/*
 * Supplies the two localization keys between which the base button switches its label.
 */
namespace Tidefall.Game.Buildings.Stations.Fire;

/// <summary>The campfire's start-fire button.</summary>
public sealed class UiCampfireStartControlButton : UiFireStartControlButton
{
    protected override string StartFireKey => "ui-start_fire";

    protected override string StopFireKey => "ui-stop_fire";
}
