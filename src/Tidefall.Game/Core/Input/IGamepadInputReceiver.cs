namespace Tidefall.Game.Core.Input;

/// <summary>Takes the gamepad's sticks (only when they change) and its four buttons (down and up).</summary>
public interface IGamepadInputReceiver
{
    void OnLeftStick(GamepadStickState state);

    void OnRightStick(GamepadStickState state);

    void OnButtonA(bool down);

    void OnButtonB(bool down);

    void OnButtonX(bool down);

    void OnButtonY(bool down);
}
