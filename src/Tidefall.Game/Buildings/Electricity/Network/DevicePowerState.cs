/*
 * Two-value power state; an unset value reads as NoPower.
 */
namespace Tidefall.Game.Buildings.Electricity.Network;

public enum DevicePowerState
{
    NoPower = 0,
    HasPower = 1,
}
