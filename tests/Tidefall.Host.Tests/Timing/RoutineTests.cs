/*
 * Checks when routines resume within a frame, and what stops them. Steps and the Owner component
 * write into one shared log, so the order of its entries shows whether a routine ran before or
 * after the late-frame call. Entries carry the frame count, which is 0 until the first step.
 * StartRoutine runs a routine up to its first yield straight away, and later parts run inside the
 * host's steps.
 */
using System.Collections;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;
using Tidefall.Host.Timing;

namespace Tidefall.Host.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    private const float Dt = 0.1f;
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly Owner _owner;

    /// <summary>
    /// The owner joins the current engine, so the host must exist first; field initialisers run
    /// before this body.
    /// </summary>
    public RoutineTests() => _owner = new SceneObject("Owner").AddComponent<Owner>();

    public void Dispose() => _host.Dispose();

    private sealed class Owner : Component, ILateFrameUpdate
    {
        public readonly List<string> Log = [];

        public void OnLateFrame() => Log.Add($"late{Engine.Time.FrameCount}");
    }

    /// <summary>
    /// Yields the same wait object count times, so "done" is logged only after the last wait has
    /// ended. Being an iterator, it logs nothing until a routine starts it.
    /// </summary>
    private IEnumerator Steps(object? wait, int count = 2)
    {
        for (var i = 0; i < count; i++)
        {
            _owner.Log.Add($"step{i}@{_host.Engine.Time.FrameCount}");
            yield return wait;
        }
        _owner.Log.Add($"done@{_host.Engine.Time.FrameCount}");
    }

    [Fact]
    public void Next_frame_wait_resumes_once_per_frame_starting_at_once()
    {
        _owner.StartRoutine(Steps(null));
        Assert.Equal(["step0@0"], _owner.Log);
        _host.Step(2, Dt);
        // A next-frame wait resumes before the late call of its frame: "step1@1" comes ahead of
        // "late1".
        Assert.Equal(["step0@0", "step1@1", "late1", "done@2", "late2"], _owner.Log);
    }

    [Fact]
    public void Seconds_wait_follows_scaled_time_and_realtime_wait_ignores_the_scale()
    {
        _host.Engine.Time.TimeScale = 0.5f;
        var scaled = _owner.StartRoutine(Steps(new WaitForSeconds(0.2f), 1));
        var real = _owner.StartRoutine(Steps(new WaitForSecondsRealtime(0.2f), 1));
        // Two frames of 0.1 s make 0.2 s of real time but only 0.1 s at half scale, so the scaled
        // wait needs two more frames.
        _host.Step(2, Dt);
        Assert.True(scaled.IsRunning);
        Assert.False(real.IsRunning);
        _host.Step(2, Dt);
        Assert.False(scaled.IsRunning);
    }

    [Fact]
    public void End_of_frame_wait_resumes_after_late_frame_calls()
    {
        _owner.StartRoutine(Steps(WaitForEndOfFrame.Instance, 1));
        _host.Step(1, Dt);
        // The order is the reverse of a next-frame wait: "late1" is logged before "done@1".
        Assert.Equal(["step0@0", "late1", "done@1"], _owner.Log);
    }

    [Fact]
    public void Until_and_nested_routines_wait_for_their_condition()
    {
        var open = false;
        IEnumerator Inner()
        {
            yield return new WaitUntil(() => open);
            _owner.Log.Add("inner");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            _owner.Log.Add("outer");
        }
        var r = _owner.StartRoutine(Outer());
        _host.Step(3, Dt);
        Assert.All(_owner.Log, l => Assert.StartsWith("late", l, StringComparison.Ordinal));
        open = true;
        _host.Step(1, Dt);
        // One frame is enough for both: when the inner routine ends, the outer one goes on in the
        // same frame instead of waiting for the next.
        Assert.Equal(["inner", "outer"], _owner.Log.Where(l => !l.StartsWith("late", StringComparison.Ordinal)));
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Deactivating_or_destroying_the_owner_stops_its_routines()
    {
        var a = _owner.StartRoutine(Steps(null, 10));
        _owner.SceneObject.SetActive(false);
        // Deactivating stops the routine at once, with no step in between. The second half starts
        // a new routine after reactivating, since the first is over.
        Assert.False(a.IsRunning);
        _owner.SceneObject.SetActive(true);
        var b = _owner.StartRoutine(Steps(null, 10));
        _owner.SceneObject.Destroy();
        _host.Step(1, Dt);
        Assert.False(b.IsRunning);
        // The count shows that stopped routines are also removed from the engine's list, not
        // merely marked as ended.
        Assert.Equal(0, _host.Engine.Routines.Count);
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_stopped()
    {
        IEnumerator Broken()
        {
            // Yielding first moves the throw into a frame, so the test covers an error during Step
            // and not one inside StartRoutine.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var r = _owner.StartRoutine(Broken());
        _host.Step(1, Dt);
        Assert.False(r.IsRunning);
        Assert.Equal(1, Tidefall.Host.Logging.Log.ErrorCount);
    }

    [Fact]
    public async Task Dispatcher_runs_worker_completions_on_the_next_frame()
    {
        var ran = 0;
        // Awaiting the worker guarantees that the callback is already queued, so the 0 below shows
        // it waiting for a frame, not a race with the worker.
        await Task.Run(() => _host.Engine.Dispatcher.Post(() => ran++));
        Assert.Equal(0, ran);
        _host.Step(1, Dt);
        Assert.Equal(1, ran);
    }
}
