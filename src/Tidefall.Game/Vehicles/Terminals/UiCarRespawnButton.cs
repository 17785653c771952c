/*
 * Fixes the generic row to cars and hands over the label that Refresh fills with the SpawnTag.
 */
using Tidefall.Game.World.Global;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Vehicles.Terminals;

public sealed class UiCarRespawnButton : UiVehicleRespawnButton<GlobalCarEntity>
{
    public UiLabel? CarNameLabel { get; set; }

    protected override UiLabel? NameLabel => CarNameLabel;
}
