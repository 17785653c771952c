/*
 * Signals placement lowering by its type alone, with no amount attached.
 */
namespace Tidefall.Game.Player.Commands;

public sealed class LowerPlacementCommand : PayloadlessCommand;
