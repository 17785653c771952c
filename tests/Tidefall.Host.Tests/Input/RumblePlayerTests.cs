/*
 * Checks when RumblePlayer switches the motor, using a callback that records calls instead of a
 * device. The tests advance _frame by hand next to Update, so each record shows the frame of the
 * call and the seconds asked for.
 */
using System.Globalization;
using Tidefall.Host.Input;

namespace Tidefall.Host.Tests.Input;

public sealed class RumblePlayerTests
{
    /// <summary>
    /// An eighth is exact in binary, so adding up frames hits the pattern's times without rounding
    /// error.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly List<string> _motor = [];
    private int _frame;

    private RumblePlayer Player() => new(seconds => _motor.Add($"{_frame}:{seconds.ToString(CultureInfo.InvariantCulture)}"));

    /// <summary>
    /// Patterns alternate off and on seconds. In the second case, 0.25 s off starts a 0.25 s rumble
    /// at frame 2; it ends at frame 4, and 0.125 s off puts the next at frame 5. Repeat is the
    /// index to resume from: -1 or one past the end plays once, and a pattern of zeros ends even
    /// when told to repeat.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0.25f }, -1, 4, "0:0.25", false)]
    [InlineData(new[] { 0.25f, 0.25f, 0.125f, 0.125f }, -1, 8, "2:0.25 5:0.125", false)]
    [InlineData(new[] { 0f, 0.125f, 0.125f, 0.125f }, 2, 7, "0:0.125 2:0.125 4:0.125 6:0.125", true)]
    [InlineData(new[] { 0f, 0f }, 0, 3, "", false)]
    [InlineData(new[] { 0.125f, 0.25f }, 5, 6, "1:0.25", false)]
    public void Pattern_rumbles_each_on_time_when_its_off_time_has_passed(float[] pattern, int repeat, int frames, string expected, bool playingAfter)
    {
        var player = Player();
        player.Play(pattern, repeat);
        for (_frame = 1; _frame < frames; _frame++) player.Update(Frame);

        Assert.Equal(expected, string.Join(" ", _motor));
        Assert.Equal(playingAfter, player.Playing);
    }

    [Fact]
    public void A_new_pattern_stops_the_one_playing_and_an_empty_one_only_stops()
    {
        var player = Player();
        player.Play([0f, 1f]);
        _frame = 1;
        player.Update(Frame);
        // Replacing a running pattern first sends 0 to stop the motor. The second empty pattern
        // below finds nothing playing and sends nothing.
        player.Play([0f, 0.5f]);
        _frame = 2;
        player.Play([]);
        player.Play([]);

        Assert.Equal(["0:1", "1:0", "1:0.5", "2:0"], _motor);
        Assert.False(player.Playing);
    }
}
