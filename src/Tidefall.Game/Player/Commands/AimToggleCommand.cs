/*
 * Signals an aim toggle by type; it carries no on/off value.
 */
namespace Tidefall.Game.Player.Commands;

public sealed class AimToggleCommand : PayloadlessCommand;
