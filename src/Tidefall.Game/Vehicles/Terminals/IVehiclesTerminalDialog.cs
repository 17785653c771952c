/*
 * Hides a dialog's vehicle type from its opener; the respawn point may be null.
 */
using Tidefall.Host.Objects;

namespace Tidefall.Game.Vehicles.Terminals;

public interface IVehiclesTerminalDialog
{
    void Open(Transform? respawnPoint);
}
