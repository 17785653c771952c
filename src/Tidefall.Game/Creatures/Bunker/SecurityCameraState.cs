/*
 * Camera modes: the view droops on Disabled, and a turret arms on FollowTarget.
 */
namespace Tidefall.Game.Creatures.Bunker;

public enum SecurityCameraState
{
    Disabled = 0,
    Patrol = 1,
    CaptureTarget = 2,
    FollowTarget = 3,
}
