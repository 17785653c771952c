/*
 * Looks up its vehicles under CarsList, the key UiCarsTerminalDialogView fills when it opens.
 */
using Tidefall.Game.World.Global;

namespace Tidefall.Game.Vehicles.Terminals;

public sealed class UiScrollableCarsListPanel : UiScrollableVehiclesListPanel<GlobalCarEntity>
{
    protected override string ListParameter => VehicleUiParameters.CarsList;
}
