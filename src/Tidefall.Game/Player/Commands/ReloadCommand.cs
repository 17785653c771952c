/*
 * Signals a reload request by its type alone, carrying no payload.
 */
namespace Tidefall.Game.Player.Commands;

public sealed class ReloadCommand : PayloadlessCommand;
