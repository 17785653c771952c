/*
 * Fits the generic terminal dialog to cars by supplying the registry's cars, the row asset and the
 * list panel; opening, pricing and respawning stay in the base.
 */
using Tidefall.Game.World.Global;

namespace Tidefall.Game.Vehicles.Terminals;

/// <summary>"CarsTerminalDialog": every car of the world.</summary>
public sealed class UiCarsTerminalDialogView : UiVehiclesTerminalDialogView<GlobalCarEntity>
{
    public const string RowAssetName = "GlobalCarInfoButton";

    public UiScrollableCarsListPanel? ScrollableCarsListPanel { get; set; }

    public override string RowAsset => RowAssetName;

    protected override UiScrollableVehiclesListPanel<GlobalCarEntity>? ListPanel => ScrollableCarsListPanel;

    /// <summary>
    /// UiScrollableCarsListPanel looks the list up under this same key, so the two must agree.
    /// </summary>
    protected override string ListParameter => VehicleUiParameters.CarsList;

    protected override IReadOnlyList<GlobalCarEntity> WorldVehicles(GlobalVehiclesRegistry registry) => registry.Cars;
}
