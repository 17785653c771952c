using System.Numerics;
using Tidefall.Host.Input;

namespace Tidefall.Host.Tests.Input;

public sealed class ScriptedInputTests
{
    private const float Delta = 0.1f;

    /// <summary>Replays a script frame by frame the way the host loop polls it, recording one line per frame.</summary>
    private static List<string> Replay(string json, int frames, Func<InputState, string> describe)
    {
        var script = ScriptedInput.Parse(json);
        var state = new InputState();
        var lines = new List<string>();
        for (var frame = 0; frame < frames; frame++)
        {
            state.BeginFrame();
            script.Poll(state, frame * Delta + 1e-4f);
            lines.Add(describe(state));
        }
        return lines;
    }

    [Fact]
    public void Key_down_and_up_give_one_pressed_frame_held_frames_and_one_released_frame()
    {
        var lines = Replay("""[{"t":0.1,"key":"W"},{"t":0.3,"key":"W","down":false}]""", 5,
            s => $"{s.WasKeyPressed(Key.W)} {s.IsKeyDown(Key.W)} {s.WasKeyReleased(Key.W)}");
        Assert.Equal(["False False False", "True True False", "False True False", "False False True", "False False False"], lines);
    }

    [Fact]
    public void Events_at_one_time_apply_in_written_order()
    {
        // The move must land before the press, and the press and release of one key at one time give a tap.
        var lines = Replay("""[{"t":0,"mouse":[5,6]},{"t":0,"button":"Left"},{"t":0,"key":"E"},{"t":0,"key":"E","down":false}]""", 1,
            s => $"{s.MousePosition} {s.WasMousePressed(MouseButton.Left)} {s.WasKeyPressed(Key.E)} {s.WasKeyReleased(Key.E)} {s.IsKeyDown(Key.E)}");
        Assert.Equal($"{new Vector2(5, 6)} True True True False", lines[0]);
    }

    [Fact]
    public void Gamepad_text_wheel_and_touch_events_reach_the_state()
    {
        var json = """
            [{"t":0,"axis":"Joystick Horizontal 1","value":2},{"t":0,"pad":"Joystick A"},{"t":0,"text":"ab"},
             {"t":0,"wheel":-1},{"t":0,"touch":3,"phase":"began","pos":[10,20]},
             {"t":0.1,"touch":3,"phase":"moved","pos":[15,20]},{"t":0.2,"touch":3,"phase":"ended","pos":[15,20]}]
            """;
        var lines = Replay(json, 3, s =>
            $"{s.GetAxis(GamepadNames.LeftHorizontal)} {s.WasButtonPressed(GamepadNames.ButtonA)} '{s.TypedText}' {s.MouseWheel} "
            + string.Join(",", s.Touches.Select(t => $"{t.FingerId}:{t.Phase}:{t.Position.X}")));
        Assert.Equal(["1 True 'ab' -1 3:Began:10", "1 False '' 0 3:Moved:15", "1 False '' 0 3:Ended:15"], lines);
    }

    [Fact]
    public void Screenshots_wait_in_order_from_the_frame_they_are_due_until_taken()
    {
        var script = ScriptedInput.Parse("""[{"t":0.2,"screenshot":"craft-panel"},{"t":0,"screenshot":"menu"},{"t":0.2,"screenshot":"island_2"}]""");
        var state = new InputState();
        script.Poll(state, 0.1f);
        Assert.True(script.TryTakeScreenshot(out var first));
        Assert.False(script.TryTakeScreenshot(out _));
        script.Poll(state, 0.3f);
        Assert.True(script.TryTakeScreenshot(out var second));
        Assert.True(script.TryTakeScreenshot(out var third));
        Assert.Equal(["menu", "craft-panel", "island_2"], [first, second, third]);
    }

    [Theory]
    [InlineData("{}", "JSON array")]
    [InlineData("""[{"t":0,"screenshot":"../menu"}]""", "screenshot name")]
    [InlineData("""[{"t":0,"screenshot":""}]""", "screenshot name")]
    [InlineData("""[{"t":0,"key":"W"},{"t":1,"key":"NoSuchKey"}]""", "event 1")]
    [InlineData("""[{"t":0,"nothing":1}]""", "one of key")]
    [InlineData("""[{"t":0,"touch":1,"phase":"stationary","pos":[0,0]}]""", "touch phase")]
    [InlineData("""[{"t":1,"mouse":[1]}]""", "event 0")]
    public void Bad_scripts_name_the_fault(string json, string expected)
    {
        var ex = Assert.Throws<FormatException>(() => ScriptedInput.Parse(json));
        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
    }
}
