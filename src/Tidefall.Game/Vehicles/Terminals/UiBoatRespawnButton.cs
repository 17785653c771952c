/*
 * Fixes the generic row to boats and hands over the label that Refresh fills with the SpawnTag.
 */
using Tidefall.Game.World.Global;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Vehicles.Terminals;

public sealed class UiBoatRespawnButton : UiVehicleRespawnButton<GlobalBoatEntity>
{
    public UiLabel? BoatNameLabel { get; set; }

    protected override UiLabel? NameLabel => BoatNameLabel;
}
