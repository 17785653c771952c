/*
 * Signals placement raising by its type alone, with no amount attached.
 */
namespace Tidefall.Game.Player.Commands;

public sealed class RaisePlacementCommand : PayloadlessCommand;
