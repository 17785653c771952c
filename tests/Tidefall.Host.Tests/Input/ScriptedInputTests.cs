/*
 * Checks the JSON scripts that drive input without a player: timed key, mouse, gamepad, touch and
 * screenshot steps, plus waits and checks on the log. ScriptedInput.Parse refuses a malformed
 * script at once; Poll then applies to an InputState the steps that are due at the given time. The
 * caller opens each frame with BeginFrame before polling, which is what limits pressed and
 * released to one frame. A wait or check that fails at run time throws nothing but ends the script
 * and sets Failure.
 */
using System.Numerics;
using Tidefall.Host.Input;

namespace Tidefall.Host.Tests.Input;

public sealed class ScriptedInputTests
{
    /// <summary>
    /// Seconds between two polls, so frame n polls at n * 0.1 s.
    /// </summary>
    private const float Delta = 0.1f;

    /// <summary>Replays a script frame by frame the way the host loop polls it, recording one line per frame.</summary>
    private static List<string> Replay(string json, int frames, Func<InputState, string> describe)
    {
        var script = ScriptedInput.Parse(json);
        var state = new InputState();
        var lines = new List<string>();
        for (var frame = 0; frame < frames; frame++)
        {
            // Must come before Poll: it drops the last frame's presses, and after Poll it would
            // drop the new ones.
            state.BeginFrame();
            script.Poll(state, frame * Delta);
            lines.Add(describe(state));
        }
        return lines;
    }

    [Fact]
    public void Key_down_and_up_give_one_pressed_frame_held_frames_and_one_released_frame()
    {
        // A key step without "down" is a press. Frame 1 presses, frame 2 only holds, frame 3
        // releases and frame 4 shows nothing left over.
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
        // The expected position is formatted by Vector2 itself, so both sides follow the same
        // culture.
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
        // The axis value 2 is limited to 1 and holds until changed, while the button press, the
        // text and the wheel last a single frame.
        Assert.Equal(["1 True 'ab' -1 3:Began:10", "1 False '' 0 3:Moved:15", "1 False '' 0 3:Ended:15"], lines);
    }

    [Fact]
    public void Screenshots_wait_in_order_from_the_frame_they_are_due_until_taken()
    {
        var script = ScriptedInput.Parse("""[{"t":0,"screenshot":"menu"},{"t":0.2,"screenshot":"craft-panel"},{"t":0.2,"screenshot":"island_2"}]""");
        var state = new InputState();
        script.Poll(state, 0f);
        // No screenshot is due at this poll, yet the one from 0 s is still waiting: an untaken
        // request outlives its frame.
        script.Poll(state, 0.1f);
        Assert.True(script.TryTakeScreenshot(out var first));
        Assert.False(script.TryTakeScreenshot(out _));
        // Polling at 0.3 s passes both requests due at 0.2 s; both must come out, in written
        // order.
        script.Poll(state, 0.3f);
        Assert.True(script.TryTakeScreenshot(out var second));
        Assert.True(script.TryTakeScreenshot(out var third));
        Assert.Equal(["menu", "craft-panel", "island_2"], [first, second, third]);
    }

    /// <summary>A wait on the log: what a game-side wait does, with the host's own condition.</summary>
    private const string WaitingScript = """
        [
          {"t": 0.1, "key": "W"},
          {"wait": {"log": "door open"}, "timeout": 5},
          {"t": 0.2, "key": "W", "down": false}
        ]
        """;

    [Fact]
    public void A_wait_holds_the_steps_after_it_and_their_times_count_from_when_it_ended()
    {
        // The last step's 0.2 s has already gone by on the clock when the wait ends at 0.5 s.
        // Measured from the start of the script it would release W at once; counted from the end
        // of the wait it does so at 0.7 s, frame 7.
        var script = ScriptedInput.Parse(WaitingScript);
        var state = new InputState();
        var held = new List<bool>();
        for (var frame = 0; frame < 12; frame++)
        {
            state.BeginFrame();
            // The line comes at 0.5 s, however long the script waited for it.
            if (frame == 5) Tidefall.Host.Logging.Log.Info("the door open now");
            // Polled after the line is logged, so the wait can end in this same frame.
            script.Poll(state, frame * Delta);
            held.Add(state.IsKeyDown(Key.W));
        }
        Assert.Null(script.Failure);
        Assert.True(script.Finished);
        // Down from 0.1 s; the wait ends at the 0.5 s poll that follows the line, so W goes up 0.2 s later.
        Assert.Equal([false, true, true, true, true, true, true, false, false, false, false, false], held);
    }

    /// <summary>
    /// In the last case "pre" is logged after the first poll and ends the wait at the second. The
    /// check that follows sees only lines logged since then, so the line that satisfied the wait
    /// does not count for it.
    /// </summary>
    [Theory]
    // A wait that times out names its step, the timeout and what it waited for.
    [InlineData("""[{"t":0,"key":"W"},{"wait":{"log":"never"},"timeout":0.3}]""", "input script step 1 (wait): timed out after 0.3 s: waited for a log line with 'never'")]
    // A check that does not hold names the expected and the found; the log counts from the last wait.
    [InlineData("""[{"expect":{"log":"never"}},{"t":0.1,"key":"W"}]""", "input script step 0 (expect): expected a log line with 'never', found no such line")]
    [InlineData("""[{"wait":{"log":"pre"}},{"expect":{"log":"pre"}}]""", "input script step 1 (expect): expected a log line with 'pre', found no such line since the last wait")]
    public void A_failed_wait_or_check_stops_the_script_naming_the_step(string json, string failure)
    {
        var script = ScriptedInput.Parse(json);
        var state = new InputState();
        // A failure also sets Finished, so the loop stops there. Ten frames reach 0.9 s, well
        // beyond the 0.3 s timeout.
        for (var frame = 0; frame < 10 && !script.Finished; frame++)
        {
            script.Poll(state, frame * Delta);
            // Logged after the poll, so a check in step 0 runs before any line exists.
            if (frame == 0) Tidefall.Host.Logging.Log.Info("pre");
        }
        Assert.True(script.Finished);
        // Only the start is compared, as the message may go on with further detail.
        Assert.StartsWith(failure, script.Failure);
    }

    /// <summary>
    /// Each script breaks one rule, and the message must say where. Times may not run backwards,
    /// "timeout" belongs to a wait and must be above 0, a step has exactly one kind, and a nested
    /// key is named by its path, as in expect.at. Misspelled keys such as "dwon" are refused, since
    /// ignoring one would turn a release into a press.
    /// </summary>
    [Theory]
    [InlineData("{}", "JSON array")]
    [InlineData("[{]", "is JSON")]
    [InlineData("""[{"t":0,"screenshot":"../menu"}]""", "step 0, key \"screenshot\": a screenshot name")]
    [InlineData("""[{"t":0,"screenshot":""}]""", "key \"screenshot\": needs a text")]
    [InlineData("""[{"t":0,"key":"W"},{"t":1,"key":"NoSuchKey"}]""", "step 1, key \"key\": unknown Key 'NoSuchKey'")]
    [InlineData("""[{"t":0,"nothing":1}]""", "step 0: no kind of step")]
    [InlineData("""[{"t":0,"key":"W","mouse":[1,2]}]""", "one kind of step a step, not key and mouse")]
    [InlineData("""[{"t":0,"key":"W","dwon":false}]""", "step 0, key \"dwon\": is not a key of this step")]
    [InlineData("""[{"t":"soon","key":"W"}]""", "step 0, key \"t\": needs a number, not 'soon'")]
    [InlineData("""[{"t":1,"key":"W"},{"t":0.5,"key":"A"}]""", "step 1, key \"t\": 0.5 comes before the 1")]
    [InlineData("""[{"t":0,"key":"W","timeout":3}]""", "key \"timeout\": is not a key of this step")]
    [InlineData("""[{"wait":{"log":"x"},"timeout":0}]""", "step 0, key \"timeout\": needs a time above 0")]
    [InlineData("""[{"wait":{"weather":"rain"}}]""", "step 0, key \"wait\": no condition among the keys \"weather\" (known: log)")]
    [InlineData("""[{"expect":{"log":"x","at":3}}]""", "step 0, key \"expect.at\": is not a key of this step")]
    [InlineData("""[{"t":0,"touch":1,"phase":"stationary","pos":[0,0]}]""", "key \"phase\": a touch phase is Began")]
    [InlineData("""[{"t":0,"mouse":[1]}]""", "key \"mouse\": needs 2 numbers")]
    public void Bad_scripts_are_refused_naming_the_step_and_the_key(string json, string expected)
    {
        // Refusal comes from Parse, before any input is applied, and text that is not JSON gives
        // the same exception type as a bad step.
        var ex = Assert.Throws<FormatException>(() => ScriptedInput.Parse(json));
        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
    }
}
