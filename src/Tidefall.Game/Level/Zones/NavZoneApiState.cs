/*
 * State a NavigationZoneApi carries from its template; without a value it is Disabled, the zero
 * member.
 */
namespace Tidefall.Game.Level.Zones;

public enum NavZoneApiState
{
    Disabled = 0,
    Enabled = 1,
    TrackPlayer = 2,
}
