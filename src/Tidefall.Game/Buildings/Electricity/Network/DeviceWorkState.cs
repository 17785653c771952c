/*
 * Two-value running state; an unset value reads as Stopped.
 */
namespace Tidefall.Game.Buildings.Electricity.Network;

public enum DeviceWorkState
{
    Stopped = 0,
    Working = 1,
}
