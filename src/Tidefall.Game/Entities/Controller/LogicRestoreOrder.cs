
namespace Tidefall.Game.Entities.Controller;

/// <summary>The restore layer of a logic component; layers restore in ascending unsigned order, so PreDefault is last.</summary>
public enum LogicRestoreOrder
{
    PreDefault = -1,
    Default = 0,
    LevelOfDetails = 1,
    Construction = 2,
    CustomConstruction = 3,
    GroundPlaced = 4,
    PowerControlUnit = 5,
    PowerSwitch = 6,
    PowerGenerator = 7,
    FuelTank = 8,
    PowerConsumer = 9,
    CommonPowerComponent = 10,
    PowerSystemStateRestorer = 11,
    CommonConversionComponent = 12,
    ElevatorFloor = 13,
    Elevator = 14,
    Terminal = 15,
    TerminalHub = 16,
    LocationRenewal = 17,
}
