/*
 * Looks up its vehicles under BoatsList, the key UiBoatsTerminalDialogView fills when it opens.
 */
using Tidefall.Game.World.Global;

namespace Tidefall.Game.Vehicles.Terminals;

public sealed class UiScrollableBoatsListPanel : UiScrollableVehiclesListPanel<GlobalBoatEntity>
{
    protected override string ListParameter => VehicleUiParameters.BoatsList;
}
