/*
 * Checks that engines living in one process stay apart, and that the headless host's frame handles
 * input and background work in a fixed order. Calls that take no engine, such as DebugLines.Add
 * and Log.Error, act on the current host of the running flow, so the order in which hosts are
 * created matters here. The tests change state between steps and then look at what the following
 * frame made of it.
 */
using System.Numerics;
using Tidefall.Host.Input;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Cameras;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Rendering.Scenery;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Testing;

/// <summary>Engines side by side, tests in parallel flows, and the test host's frame.</summary>
public sealed class HeadlessHostTests
{
    private sealed class FakePressListener : Component, IFrameUpdate
    {
        public readonly List<bool> Pressed = [];

        /// <summary>
        /// Adds one entry per frame, so the index in the list is the frame and a missed or doubled
        /// call would shift the sequence.
        /// </summary>
        public void OnFrame() => Pressed.Add(Engine.Input.WasKeyPressed(Key.E));
    }

    [Fact]
    public void Two_engines_keep_their_own_scene_lists_and_debug_lines()
    {
        using var first = HeadlessHost.Create();
        using var second = HeadlessHost.Create();
        new SceneObject(first.Engine, "Sun").AddComponent<Light>();
        new SceneObject(first.Engine, "Eye").AddComponent<Camera>();
        new SceneObject(second.Engine, "Sky").AddComponent<Sky>();
        first.Step();
        second.Step();

        Assert.Single(Light.AllIn(first.Engine));
        Assert.Empty(Light.AllIn(second.Engine));
        Assert.NotNull(Camera.MainIn(first.Engine));
        Assert.Null(Camera.MainIn(second.Engine));
        Assert.Null(Sky.ActiveIn(first.Engine));
        Assert.NotNull(Sky.ActiveIn(second.Engine));

        // The second host is the current engine: its lines are its own, and gone once a new frame starts.
        DebugLines.Enabled = true;
        // Add is given no engine, so the line can only reach the second engine through the current
        // one.
        DebugLines.Add(Vector3.Zero, Vector3.One, Color.Red);
        Assert.Single(DebugLines.LinesOf(second.Engine));
        Assert.Empty(DebugLines.LinesOf(first.Engine));
        second.Step();
        Assert.Empty(DebugLines.LinesOf(second.Engine));
    }

    [Fact]
    public async Task Hosts_in_parallel_flows_have_their_own_log_and_random_source()
    {
        // Each flow raises one error under the same seed. Shared state would show as an error
        // count above 1, or as draws that differ because flows took numbers from one another's
        // sequence.
        static (int Errors, int Draw) Run(int seed)
        {
            using var host = HeadlessHost.Create(seed);
            Log.Error("only in this flow");
            host.Step(5);
            return (Log.ErrorCount, GameRandom.Range(0, 1_000_000));
        }

        var runs = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Task.Run(() => Run(7))));

        Assert.All(runs, r => Assert.Equal(1, r.Errors));
        Assert.Single(runs.Select(r => r.Draw).Distinct());
    }

    [Fact]
    public void A_key_set_between_steps_is_pressed_in_the_next_frame_only()
    {
        using var host = HeadlessHost.Create();
        var recorder = new SceneObject("FakeListener").AddComponent<FakePressListener>();
        host.Step();
        host.Engine.Input.SetKey(Key.E, true);
        host.Step(2);
        host.Step(input => input.SetKey(Key.E, false));
        host.Step(input => input.SetKey(Key.E, true));

        // Frame by frame: nothing set, newly down, still held, released, down again. A held key
        // counts as pressed only in the frame where it went down.
        Assert.Equal([false, true, false, false, true], recorder.Pressed);
    }

    [Fact]
    public async Task Background_work_waits_for_a_step_and_hands_over_its_result_or_fault()
    {
        using var host = HeadlessHost.Create();
        var work = host.Engine.Dispatcher.Work;
        Task<int>? done = null;
        Task<int>? failed = null;
        work.Run(() => 42, t => done = t);
        work.Run<int>(() => throw new InvalidOperationException("broken"), t => failed = t);
        // Both jobs are still held and no callback has run, so a test can look at the state before
        // the result arrives.
        Assert.Equal(2, work.Held);
        Assert.Null(done);

        host.Step();

        Assert.Equal(42, await done!);
        // The fault is handed over inside the task instead of being thrown out of Step;
        // GetBaseException unwraps the AggregateException around it.
        Assert.IsType<InvalidOperationException>(failed!.Exception!.GetBaseException());
        Assert.Equal(0, work.Held);
    }
}
