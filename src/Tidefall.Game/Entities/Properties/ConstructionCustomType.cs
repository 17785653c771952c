/*
 * Lists the custom construction kinds that ConstructionCustomProperties maps its text to.
 */
namespace Tidefall.Game.Entities.Properties;

public enum ConstructionCustomType
{
    None = 0,
    Window = 1,
    Door = 2,
    WallPlaced = 3,
    FoundationPlaced = 4,
    SwitchPlaced = 5,
    ElevatorBody = 6,
}
