using System.Numerics;
using Tidefall.Host.Input;

namespace Tidefall.Game.Core.Input;

/// <summary>Sends the gamepad's buttons as they go down and up and its sticks when they change, to one receiver.</summary>
public sealed class GamepadInputController(InputState input)
{
    public const float DeadZone = 0.01f;

    private readonly GamepadStickState _leftStick = new(GamepadStickType.Left);
    private readonly GamepadStickState _rightStick = new(GamepadStickType.Right);
    private Vector2 _rawLeft;
    private Vector2 _rawRight;
    private IGamepadInputReceiver? _receiver;

    public void SetReceiver(IGamepadInputReceiver? receiver) => _receiver = receiver;

    public void Tick()
    {
        if (_receiver == null) return;
        // Called directly: a method group handed on would make a delegate every frame.
        if (Edge(GamepadNames.ButtonA) is { } a) _receiver.OnButtonA(a);
        if (Edge(GamepadNames.ButtonB) is { } b) _receiver.OnButtonB(b);
        if (Edge(GamepadNames.ButtonX) is { } x) _receiver.OnButtonX(x);
        if (Edge(GamepadNames.ButtonY) is { } y) _receiver.OnButtonY(y);
        ReadSticks();
    }

    /// <summary>True when the button went down this frame, false when it came up, null otherwise.</summary>
    private bool? Edge(string name) => input.WasButtonPressed(name) ? true : input.WasButtonReleased(name) ? false : null;

    private void ReadSticks()
    {
        _rawLeft = new Vector2(Axis(GamepadNames.LeftHorizontal), Axis(GamepadNames.LeftVertical));
        _rawRight = new Vector2(Axis(GamepadNames.RightHorizontal), Axis(GamepadNames.RightVertical));
        var leftChanged = _leftStick.TrySetValue(_rawLeft);
        var rightChanged = _rightStick.TrySetValue(_rawRight);
        if (leftChanged) _receiver!.OnLeftStick(_leftStick);
        if (rightChanged) _receiver!.OnRightStick(_rightStick);
    }

    private float Axis(string name)
    {
        var value = input.GetAxis(name);
        return MathF.Abs(value) > DeadZone ? value : 0f;
    }
}
