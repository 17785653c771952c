/*
 * Tests frame pacing against a fake clock, so the results do not depend on the machine's speed or
 * its real sleep accuracy. Each simulated frame follows the pacer's order of calls: NextDelta,
 * then work that moves the clock, then WaitForNextFrame, which may sleep and so move it further.
 */
using Tidefall.Host.Timing;

namespace Tidefall.Host.Tests.Timing;

public sealed class FramePacerTests
{
    /// <summary>A clock that only moves when the pacer sleeps or a frame "works".</summary>
    private sealed class FakeClock
    {
        public double Now;
        public int Sleeps;
        public void Sleep(int ms)
        {
            Sleeps++;
            // Sleeping overshoots a little, as it does on a real system.
            Now += ms / 1000.0 + 0.0003;
        }
    }

    [Theory]
    [InlineData(60, 0.004)]
    [InlineData(30, 0.010)]
    [InlineData(60, 0.030)]
    public void Frames_keep_the_capped_rate_on_average_and_slow_frames_run_back_to_back(int fps, double work)
    {
        var clock = new FakeClock();
        var pacer = new FramePacer(() => clock.Now, clock.Sleep);
        var polls = 0;
        for (var i = 0; i < 120; i++)
        {
            pacer.NextDelta();
            clock.Now += work;
            pacer.WaitForNextFrame(fps, () => polls++);
        }
        // The expected period is the longer of the cap and the work: 60 fps with 4 ms of work
        // gives 16.7 ms, while 30 ms of work gives 30 ms.
        var period = Math.Max(1.0 / fps, work);
        Assert.InRange(clock.Now / 120, period * 0.99, period * 1.02);
        // The poll callback has to run once for each sleep, so polling goes on while the pacer
        // waits.
        Assert.Equal(clock.Sleeps, polls);
    }

    [Fact]
    public void No_cap_never_sleeps_and_the_delta_is_the_real_time_between_frames()
    {
        var clock = new FakeClock();
        var pacer = new FramePacer(() => clock.Now, clock.Sleep);
        pacer.NextDelta();
        clock.Now += 0.25;
        // A rate of 0 means no cap. The first NextDelta set the reference time, so the next one
        // returns the 0.25 s added since.
        pacer.WaitForNextFrame(0);
        Assert.Equal(0.25f, pacer.NextDelta(), 4);
        Assert.Equal(0, clock.Sleeps);
    }
}
