/*
 * Two-value switch state; an unset value reads as OffState.
 */
namespace Tidefall.Game.Buildings.Electricity.Network;

public enum DeviceOnOffState
{
    OffState = 0,
    OnState = 1,
}
