using System.Numerics;
using Tidefall.Host.Input;

namespace Tidefall.Host.Tests.Input;

public sealed class ScriptedInputTests
{
    [Fact]
    public void Replays_events_at_their_times_with_one_frame_presses()
    {
        var script = ScriptedInput.Parse("""
            [ { "t": 0.1, "key": "W" }, { "t": 0.3, "key": "W", "down": false },
              { "t": 0.1, "mouse": [10, 20] }, { "t": 0.2, "button": "Left" }, { "t": 0.2, "text": "hi" } ]
            """);
        var state = new InputState();
        var frames = new List<string>();
        for (var f = 0; f < 5; f++)
        {
            state.BeginFrame();
            script.Poll(state, f * 0.1f);
            frames.Add($"{state.IsKeyDown(Key.W)}/{state.WasKeyPressed(Key.W)}/{state.WasKeyReleased(Key.W)}/{state.WasMousePressed(MouseButton.Left)}/{state.TypedText}");
        }
        Assert.Equal(["False/False/False/False/", "True/True/False/False/", "True/False/False/True/hi", "False/False/True/False/", "False/False/False/False/"], frames);
        Assert.Equal(new Vector2(10, 20), state.MousePosition);
        Assert.True(script.Finished);
    }

    [Theory]
    [InlineData("{}", "an input script is a JSON array of events")]
    [InlineData("""[ { "t": 0, "key": "Nope" } ]""", "input script event 0:")]
    [InlineData("""[ { "t": 0 } ]""", "input script event 0: an event needs one of")]
    public void Rejects_bad_scripts(string json, string expectedStart)
    {
        var ex = Assert.Throws<FormatException>(() => ScriptedInput.Parse(json));
        Assert.StartsWith(expectedStart, ex.Message, StringComparison.Ordinal);
    }
}
