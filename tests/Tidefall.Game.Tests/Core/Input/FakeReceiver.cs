/*
 * Records input callbacks of every kind as short texts in one list, so a test can compare both the
 * content and the order of events from different sources. It implements the gamepad, keyboard,
 * touch, text and joystick receivers at once, and each callback simply appends a line.
 */
using System.Globalization;
using System.Numerics;
using Tidefall.Game.Core.Input;
using Tidefall.Host.Input;

namespace Tidefall.Game.Tests.Core.Input;

/// <summary>Writes down every input event it receives as a short text.</summary>
public sealed class FakeReceiver : IGamepadInputReceiver, IKeyboardInputReceiver, ITouchInputReceiver, ITextInputReceiver, IJoystickInputHandler
{
    public List<string> Events { get; } = [];

    /// <summary>
    /// Holds the very objects passed in, not copies, so tests can check that a touch slot is
    /// reused. Their fields may have changed by the time a test reads them.
    /// </summary>
    public List<TrackedTouch> Touches { get; } = [];

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. At most three
    /// decimals are written, and trailing zeros are dropped, as in (0.5,0).
    /// </summary>
    private static string P(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.###},{v.Y:0.###})");

    public void OnLeftStick(GamepadStickState state) => Events.Add("left " + P(state.GetValue()));

    public void OnRightStick(GamepadStickState state) => Events.Add("right " + P(state.GetValue()));

    public void OnButtonA(bool down) => Events.Add("A " + down);

    public void OnButtonB(bool down) => Events.Add("B " + down);

    public void OnButtonX(bool down) => Events.Add("X " + down);

    public void OnButtonY(bool down) => Events.Add("Y " + down);

    public void OnKeyDown(Key key) => Events.Add("down " + key);

    public void OnKeyUp(Key key) => Events.Add("up " + key);

    public void OnKeyHeld(Key key) => Events.Add("held " + key);

    public void OnEndOfFrame() => Events.Add("end");

    public void OnTouchBegan(TrackedTouch touch) => Touch("began", touch);

    public void OnTouchMoved(TrackedTouch touch) => Touch("moved", touch);

    public void OnTouchEnded(TrackedTouch touch) => Touch("ended", touch);

    /// <summary>
    /// The position is turned into text at once, because the touch object goes on changing after
    /// the event.
    /// </summary>
    private void Touch(string phase, TrackedTouch touch)
    {
        Touches.Add(touch);
        Events.Add($"{phase} {touch.FingerId} {P(touch.CurrentPosition)}");
    }

    public void OnTextChanged(string text) => Events.Add("changed " + text);

    public void OnTextDone(string text) => Events.Add("done " + text);

    public void OnTextCanceled() => Events.Add("canceled");

    public void OnMoveJoystick(Vector2 move) => Events.Add("move " + P(move));

    public void OnLookJoystick(float x, float y) => Events.Add("look " + P(new Vector2(x, y)));
}
