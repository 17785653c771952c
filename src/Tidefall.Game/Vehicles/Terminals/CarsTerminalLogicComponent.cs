/*
 * Gives the shared terminal logic the name of the cars dialog through DialogName.
 */
namespace Tidefall.Game.Vehicles.Terminals;

public sealed class CarsTerminalLogicComponent : VehiclesTerminalLogicComponent
{
    public const string CarsTerminalDialog = "CarsTerminalDialog";

    protected override string DialogName => CarsTerminalDialog;
}
