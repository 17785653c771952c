/*
 * Lists the interaction kinds that InteractionProperties sets, with Standing as the zero default.
 */
namespace Tidefall.Game.Entities.Properties;

public enum InteractionType
{
    Standing = 0,
    Sitting = 1,
    TreeCutting = 2,
    Mining = 3,
}
