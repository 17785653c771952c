using Tidefall.Host.Input;

namespace Tidefall.Game.Core.Input;

/// <summary>
/// Sends the press keys as they go down and up (both in one tick for a tap within one poll) and the hold keys while they are held, then the end of the tick,
/// to one receiver. Once a receiver was set there is always one: letting go installs the do-nothing receiver.
/// </summary>
public sealed class KeyboardInputController(InputState input)
{
    private static readonly Key[] PressKeys =
        [Key.E, Key.F, Key.I, Key.L, Key.M, Key.Q, Key.P, Key.R, Key.Space, Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5];
    private static readonly Key[] HoldKeys = [Key.W, Key.S, Key.A, Key.D, Key.LeftShift, Key.Space];

    private readonly NullKeyboardReceiver _nullReceiver = new();
    private IKeyboardInputReceiver? _receiver;

    public IKeyboardInputReceiver? Receiver => _receiver;

    public void SetReceiver(IKeyboardInputReceiver? receiver) => _receiver = receiver ?? _nullReceiver;

    public void Tick()
    {
        // Typed text is the text field's: the player neither walks nor presses buttons with it.
        if (_receiver == null || input.ScreenKeyboard.IsOpen) return;
        foreach (var key in PressKeys)
        {
            // A quick tap can go down and up within one poll: it is a whole press, not a key left held.
            if (input.WasKeyPressed(key)) _receiver.OnKeyDown(key);
            if (input.WasKeyReleased(key)) _receiver.OnKeyUp(key);
        }
        foreach (var key in HoldKeys)
        {
            if (input.IsKeyDown(key)) _receiver.OnKeyHeld(key);
        }
        _receiver.OnEndOfFrame();
    }
}
