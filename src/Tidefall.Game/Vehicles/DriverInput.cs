using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Input;
using Tidefall.Host.Input;

namespace Tidefall.Game.Vehicles;

/// <summary>
/// A driver's keyboard and gamepad, shared by cars and boats: W and S throttle and A and D steer while held, the
/// left stick throttles and the right one steers, and the HUD's buttons add their own vector. A vehicle maps the
/// press keys and the gamepad buttons to its own controls.
/// </summary>
public abstract class DriverInput : IKeyboardInputReceiver, IGamepadInputReceiver
{
    private readonly GameContext _game = GameContext.Current;
    private Vector2 _buttons;
    private Vector2 _stick;
    private Vector2 _keyboard;

    protected GameContext Game => _game;

    /// <summary>Becomes the receiver of the keyboard and the gamepad; without an input manager only the HUD drives.</summary>
    public void Listen()
    {
        if (_game.InputIfAny is not { } input) return;
        input.GetKeyboard().SetReceiver(this);
        input.GetGamepad().SetReceiver(this);
    }

    public void StopListening()
    {
        if (_game.InputIfAny is not { } input) return;
        input.GetKeyboard().SetReceiver(null);
        input.GetGamepad().SetReceiver(null);
    }

    public void OnKeyDown(Key key) => OnKey(key, true);

    public void OnKeyUp(Key key) => OnKey(key, false);

    public void OnKeyHeld(Key key) => _keyboard = key switch
    {
        Key.A => _keyboard with { X = -1f },
        Key.D => _keyboard with { X = 1f },
        Key.S => _keyboard with { Y = -1f },
        Key.W => _keyboard with { Y = 1f },
        _ => _keyboard,
    };

    public void OnEndOfFrame()
    {
    }

    public void OnLeftStick(GamepadStickState state) => _stick.Y = state.GetValue().Y;

    public void OnRightStick(GamepadStickState state) => _stick.X = state.GetValue().X;

    public abstract void OnButtonA(bool down);

    public abstract void OnButtonB(bool down);

    public abstract void OnButtonX(bool down);

    public abstract void OnButtonY(bool down);

    /// <summary>The HUD's throttle, -1 to 1.</summary>
    public void SetButtonThrottle(float y) => _buttons.Y = y;

    /// <summary>The HUD's steering, -1 to 1.</summary>
    public void SetButtonSteering(float x) => _buttons.X = x;

    /// <summary>Buttons, stick and keys summed, each axis clamped; held keys set theirs again in the next frame.</summary>
    public Vector2 TakeSum()
    {
        var sum = Vector2.Clamp(_buttons + _stick + _keyboard, -Vector2.One, Vector2.One);
        _keyboard = Vector2.Zero;
        return sum;
    }

    protected abstract void OnKey(Key key, bool down);
}
