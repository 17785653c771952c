/*
 * Signals a place request; MoveInteriorItemsManager confirms a valid ghost on it.
 */
namespace Tidefall.Game.Player.Commands;

public sealed class PlaceCommand : PayloadlessCommand;
