/*
 * Signals a use release by its type alone, carrying no payload.
 */
namespace Tidefall.Game.Player.Commands;

public sealed class UseReleasedCommand : PayloadlessCommand;
