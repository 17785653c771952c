using System.Numerics;

namespace Tidefall.Game.Core.Input;

/// <summary>What the screen joystick drives: the player's movement (each axis -1 to 1) and look.</summary>
public interface IJoystickInputHandler
{
    void OnMoveJoystick(Vector2 move);

    void OnLookJoystick(float x, float y);
}
