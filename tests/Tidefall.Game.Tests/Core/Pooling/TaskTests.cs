/*
 * Checks CountdownTask and TaskSequence by feeding them time steps by hand, so no host or real
 * clock is involved. A countdown loses time on each tick while running, calls its action at the
 * end and then waits for a restart. A sequence runs such tasks one after another and stops after
 * the last.
 */
using Tidefall.Game.Core.Tasks;

namespace Tidefall.Game.Tests.Core.Pooling;

public sealed class TaskTests
{
    [Fact]
    public void Countdown_fires_once_when_its_time_is_up_and_again_only_after_restart()
    {
        var fired = 0;
        var countdown = new CountdownTask(1f, () => fired++);

        // Two ticks reach 0.8 s, the third passes 1 s and fires, and the fourth finds the task
        // stopped.
        countdown.Tick(0.4f);
        countdown.Tick(0.4f);
        Assert.Equal(0, fired);
        countdown.Tick(0.4f);
        countdown.Tick(0.4f);
        Assert.Equal(1, fired);
        Assert.False(countdown.IsRunning());

        countdown.Restart();
        countdown.Tick(1f);
        Assert.Equal(2, fired);
    }

    [Theory]
    [InlineData(7.5f, 0.75f)]
    [InlineData(10f, 1f)]
    [InlineData(20f, 1f)]
    public void Countdown_progress_is_the_share_elapsed(float elapsed, float progress)
    {
        var countdown = new CountdownTask(10f, () => { });
        countdown.Tick(elapsed);
        Assert.Equal(progress, countdown.GetProgress(), 5);
    }

    [Fact]
    public void Countdown_duration_change_waits_for_the_next_restart_and_stop_keeps_the_remaining_time()
    {
        var countdown = new CountdownTask(10f, () => { });
        countdown.Tick(5f);
        countdown.SetDuration(20f);
        // 5 s remain of what now counts as 20.
        Assert.Equal(0.75f, countdown.GetProgress(), 5);
        // A tick after the stop takes nothing away: progress stays 1 - 5/20 = 0.75. Only the
        // restart loads the full 20 s, so 10 s more gives 0.5.
        countdown.Stop();
        countdown.Tick(5f);
        Assert.Equal(0.75f, countdown.GetProgress(), 5);
        countdown.Restart();
        countdown.Tick(10f);
        Assert.Equal(0.5f, countdown.GetProgress(), 5);
    }

    [Fact]
    public void Sequence_gives_the_next_task_its_first_tick_in_the_following_frame()
    {
        var log = new List<string>();
        var frame = 0;
        var sequence = new TaskSequence();
        Assert.False(sequence.IsRunning());
        sequence.Add(new CountdownTask(1f, () => log.Add("first@" + frame)));
        sequence.Add(new CountdownTask(2f, () => log.Add("second@" + frame)));
        sequence.Restart();

        // The actions read the loop variable when they fire. The first task ends in frame 1, the
        // second gets its two seconds in frames 2 and 3, and frame 4 changes nothing.
        for (frame = 1; frame <= 4; frame++) sequence.Tick(1f);

        Assert.Equal(["first@1", "second@3"], log);
        Assert.False(sequence.IsRunning());
    }

    [Fact]
    public void Sequence_restart_restarts_every_task_and_an_empty_sequence_never_runs()
    {
        var fired = 0;
        var sequence = new TaskSequence();
        sequence.Restart();
        Assert.False(sequence.IsRunning());
        sequence.Add(new CountdownTask(1f, () => fired++));
        sequence.Restart();
        sequence.Tick(1f);
        sequence.Restart();
        sequence.Tick(1f);
        Assert.Equal(2, fired);
    }
}
