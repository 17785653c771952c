/*
 * Signals an action release by its type alone, carrying no payload.
 */
namespace Tidefall.Game.Player.Commands;

public sealed class ActionReleasedCommand : PayloadlessCommand;
