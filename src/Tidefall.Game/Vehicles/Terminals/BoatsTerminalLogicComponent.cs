/*
 * Gives the shared terminal logic the name of the boats dialog through DialogName.
 */
namespace Tidefall.Game.Vehicles.Terminals;

public sealed class BoatsTerminalLogicComponent : VehiclesTerminalLogicComponent
{
    public const string BoatsTerminalDialog = "BoatsTerminalDialog";

    protected override string DialogName => BoatsTerminalDialog;
}
