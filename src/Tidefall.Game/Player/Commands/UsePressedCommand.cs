/*
 * Signals a use press by its type alone, carrying no payload.
 */
namespace Tidefall.Game.Player.Commands;

public sealed class UsePressedCommand : PayloadlessCommand;
