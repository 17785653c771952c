/*
 * Checks how raw mouse, touch, wheel and key input turns into the per-frame touches and screen
 * keyboard text that a game reads. A frame opens with BeginFrame, which retires ended touches and
 * ages the others; input calls then change the list, and Describe turns it into text for
 * comparison. Leaving out a BeginFrame would merge two frames' phases.
 */
using System.Numerics;
using Tidefall.Host.Input;

namespace Tidefall.Host.Tests.Input;

public sealed class InputStateTests
{
    /// <summary>
    /// Writes each touch as finger:phase@x,y in list order, so the comparisons also check the order
    /// of events within a frame.
    /// </summary>
    private static string Describe(IReadOnlyList<Touch> touches) =>
        string.Join(" ", touches.Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}"));

    [Fact]
    public void Mouse_as_touch_is_finger_minus_two_through_press_drag_hold_and_release()
    {
        var s = new InputState { MouseAsTouch = true };
        var frames = new List<string>();
        void Frame(Action<InputState> act)
        {
            s.BeginFrame();
            act(s);
            frames.Add(Describe(s.Touches));
        }

        Frame(x => x.SetMousePosition(new Vector2(10, 10)));
        Frame(x => x.SetMouseButton(MouseButton.Left, true));
        Frame(x => x.SetMousePosition(new Vector2(20, 10)));
        Frame(_ => { });
        Frame(x => x.SetMouseButton(MouseButton.Left, false));
        // Press and release within one frame must give two entries, or a fast click would be lost.
        Frame(x => { x.SetMouseButton(MouseButton.Left, true); x.SetMouseButton(MouseButton.Left, false); });

        Assert.Equal(
        [
            "",
            "-2:Began@10,10",
            "-2:Moved@20,10",
            "-2:Stationary@20,10",
            "-2:Ended@20,10",
            "-2:Began@20,10 -2:Ended@20,10",
        ], frames);
    }

    /// <summary>
    /// A positive step starts both fingers at the cursor and moves each 10 units out along both
    /// axes; a negative one starts them 10 units out and brings them together at the cursor. Began,
    /// Moved and Ended all land in one frame, and the next frame is empty.
    /// </summary>
    [Theory]
    [InlineData(0.2f, "-3:Began@100,100 -4:Began@100,100 -3:Moved@90,90 -4:Moved@110,110 -3:Ended@90,90 -4:Ended@110,110")]
    [InlineData(-0.2f, "-3:Began@110,110 -4:Began@90,90 -3:Moved@100,100 -4:Moved@100,100 -3:Ended@100,100 -4:Ended@100,100")]
    public void A_wheel_step_plays_a_whole_pinch_in_its_frame(float wheel, string expected)
    {
        var s = new InputState { MouseAsTouch = true };
        s.SetMousePosition(new Vector2(100, 100));
        s.BeginFrame();
        s.AddWheel(wheel);
        Assert.Equal(expected, Describe(s.Touches));
        s.BeginFrame();
        Assert.Empty(s.Touches);
    }

    [Fact]
    public void Without_mouse_emulation_the_mouse_adds_no_touches()
    {
        var s = new InputState();
        s.SetMouseButton(MouseButton.Left, true);
        s.AddWheel(1);
        Assert.Empty(s.Touches);
    }

    [Fact]
    public void Fingers_report_began_stationary_moved_and_ended_and_a_quick_tap_reports_both_ends()
    {
        var s = new InputState();
        s.BeginFrame();
        s.BeginTouch(1, new Vector2(1, 1));
        // Moving in the frame a touch began updates its position but keeps the phase Began, so the
        // start is not hidden by the move.
        s.MoveTouch(1, new Vector2(2, 1));
        Assert.Equal("1:Began@2,1", Describe(s.Touches));

        s.BeginFrame();
        s.BeginTouch(2, new Vector2(5, 5));
        s.EndTouch(2, new Vector2(5, 5));
        Assert.Equal("1:Stationary@2,1 2:Began@5,5 2:Ended@5,5", Describe(s.Touches));

        s.BeginFrame();
        s.MoveTouch(1, new Vector2(4, 1));
        s.MoveTouch(1, new Vector2(6, 1));
        // Two moves in one frame add up: from x = 2 to 6 is a delta of 4, not the 2 of the last
        // move alone.
        Assert.Equal(new Vector2(4, 0), s.GetTouch(0).DeltaPosition);
        // Finger 9 never began, so its move is ignored and creates no touch.
        s.MoveTouch(9, new Vector2(0, 0));
        Assert.Equal("1:Moved@6,1", Describe(s.Touches));

        s.BeginFrame();
        // Beginning a finger that is already down restarts it in place and does not add a second
        // entry.
        s.BeginTouch(1, new Vector2(8, 8));
        Assert.Equal("1:Began@8,8", Describe(s.Touches));

        s.BeginFrame();
        // Clearing reports held touches as Canceled for the current frame; they are gone in the
        // next.
        s.Clear();
        Assert.Equal("1:Canceled@8,8", Describe(s.Touches));
        s.BeginFrame();
        Assert.Empty(s.Touches);
    }

    [Fact]
    public void Screen_keyboard_takes_typed_text_backspace_enter_and_escape()
    {
        var s = new InputState();
        s.AddText("x");
        Assert.False(s.ScreenKeyboard.IsOpen);

        s.ScreenKeyboard.Open("Al");
        // The newline is dropped and does not close the keyboard: the text is "Alex", and
        // Backspace makes it "Ale".
        s.AddText("ex\n");
        s.SetKey(Key.Backspace, true);
        Assert.Equal("Ale", s.ScreenKeyboard.Text);
        s.SetKey(Key.Enter, true);
        Assert.True(s.ScreenKeyboard.Done);
        Assert.False(s.ScreenKeyboard.IsOpen);
        s.AddText("more");
        Assert.Equal("Ale", s.ScreenKeyboard.Text);

        s.ScreenKeyboard.Open("");
        // Opening again has reset Done from the first entry, so Escape leaves only Cancelled set.
        s.SetKey(Key.Escape, true);
        Assert.True(s.ScreenKeyboard.Cancelled);
        Assert.False(s.ScreenKeyboard.Done);
    }
}
