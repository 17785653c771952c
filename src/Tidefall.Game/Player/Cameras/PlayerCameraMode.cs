/*
 * Selects which PlayerCameraModeSettings PlayerViewCamerasComponent applies to the player's
 * cameras.
 */
namespace Tidefall.Game.Player.Cameras;

public enum PlayerCameraMode
{
    Normal = 0,
    Underwater = 1,
}
