/*
 * Fits the generic terminal dialog to boats: it names the row asset, the panel and the parameter
 * key, and picks the boats from the registry, while the base does the opening, pricing and
 * respawning.
 */
using Tidefall.Game.World.Global;

namespace Tidefall.Game.Vehicles.Terminals;

/// <summary>"BoatsTerminalDialog": every boat of the world.</summary>
public sealed class UiBoatsTerminalDialogView : UiVehiclesTerminalDialogView<GlobalBoatEntity>
{
    public const string RowAssetName = "GlobalBoatInfoButton";

    public UiScrollableBoatsListPanel? ScrollableBoatsListPanel { get; set; }

    public override string RowAsset => RowAssetName;

    protected override UiScrollableVehiclesListPanel<GlobalBoatEntity>? ListPanel => ScrollableBoatsListPanel;

    protected override string ListParameter => VehicleUiParameters.BoatsList;

    protected override IReadOnlyList<GlobalBoatEntity> WorldVehicles(GlobalVehiclesRegistry registry) => registry.Boats;
}
