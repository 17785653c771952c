/*
 * Checks when a repeating timed event fires its start and end actions. Each action logs its name
 * with the engine time, and the tests step the host by a fixed quarter second and compare the
 * whole log, so order and missing or extra calls count as well.
 */
using Tidefall.Game.Level.TimedEvents;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Level;

public sealed class TimedInGameEventTests : IDisposable
{
    // A binary-exact step keeps the accumulated timers exact, so edges land on the expected frames.
    private const float Dt = 0.25f;
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes seconds. The constructor checks the timings, so a bad combination throws from this
    /// helper before any action is attached.
    /// </summary>
    private TimedInGameEvent Event(float delay, float duration, float period)
    {
        var e = new TimedInGameEvent(TimeSpan.FromSeconds(delay), TimeSpan.FromSeconds(duration), TimeSpan.FromSeconds(period));
        e.StartAction = () => _log.Add($"start@{_host.Engine.Time.Time}");
        e.EndAction = () => _log.Add($"end@{_host.Engine.Time.Time}");
        return e;
    }

    /// <summary>
    /// Initialize comes before the events are added, and nothing runs until a test calls
    /// StartEvents.
    /// </summary>
    private InGameEventManager Manager(params TimedInGameEvent[] events)
    {
        var m = new SceneObject("InGameEventManager").AddComponent<InGameEventManager>();
        m.Initialize(m);
        m.Events!.AddRange(events);
        return m;
    }

    [Fact]
    public void Runs_start_at_the_delay_end_after_the_duration_and_repeat_each_period()
    {
        var m = Manager(Event(2, 3, 10));
        m.StartEvents(InGameEvents.DroneFlying);
        // 64 steps make 16 seconds, enough for the second end at 15 and short of the third start
        // at 22.
        _host.Step(64, Dt);
        Assert.Equal(["start@2", "end@5", "start@12", "end@15"], _log);
    }

    [Fact]
    public void A_duration_equal_to_the_period_ends_before_the_next_start_in_one_frame()
    {
        var m = Manager(Event(0, 1, 1));
        m.StartEvents(InGameEvents.DroneFlying);
        // Even with no delay the first start is logged at 0.25, after one step. At 1.25 the end
        // and the next start share a frame, and the end must come first.
        _host.Step(10, Dt);
        Assert.Equal(["start@0.25", "end@1.25", "start@1.25", "end@2.25", "start@2.25"], _log);
    }

    [Fact]
    public void A_stopped_event_waits_its_full_delay_again_and_bad_timings_are_refused()
    {
        var e = Event(2, 1, 5);
        var m = Manager(e);
        m.StartEvents(InGameEvents.DroneFlying);
        // Stops at 2.5 seconds, before the end due at 3, and no end is logged. The restart at 3
        // then needs the full two seconds: nothing at 4.75, a start at 5.
        _host.Step(10, Dt);
        e.Stop();
        _host.Step(2, Dt);
        m.StartEvents(InGameEvents.DroneFlying);
        _host.Step(7, Dt);
        Assert.Equal(["start@2"], _log);
        _host.Step(1, Dt);
        Assert.Equal(["start@2", "start@5"], _log);

        // Only a duration longer than the period is refused; the test above builds an event with
        // both equal to 1.
        var ex = Assert.Throws<ArgumentException>(() => Event(0, 6, 5));
        Assert.Equal("eventEventDuration must be less than repeatDuration", ex.Message);
    }
}
