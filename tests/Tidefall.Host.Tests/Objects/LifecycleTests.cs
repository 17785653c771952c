/*
 * Checks the order in which lifecycle hooks reach a component while scene objects are created,
 * deactivated, disabled and destroyed. Each test builds objects, changes their state, advances the
 * headless host with Step and compares the calls that FakeListener has logged. The host is a field
 * because xUnit makes a new instance of the class for each test case, so it exists before the
 * first SceneObject and is disposed after the test.
 */
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Host.Tests.Objects;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    private sealed class FakeListener : Component, IFrameUpdate, ILateFrameUpdate
    {
        public readonly List<string> Calls = [];

        protected internal override void OnCreated() => Calls.Add("created");
        protected internal override void OnEnabled() => Calls.Add("enabled");
        protected internal override void OnStarted() => Calls.Add("started");
        protected internal override void OnDisabled() => Calls.Add("disabled");
        protected internal override void OnDestroyed() => Calls.Add("destroyed");
        public void OnFrame() => Calls.Add("frame");
        public void OnLateFrame() => Calls.Add("late");
    }

    [Fact]
    public void Hooks_run_in_order_and_destroy_waits_for_the_end_of_the_frame()
    {
        var obj = new SceneObject("A");
        var r = obj.AddComponent<FakeListener>();
        Assert.Equal(["created", "enabled"], r.Calls);

        _host.Step();
        Assert.Equal(["created", "enabled", "started", "frame", "late"], r.Calls);

        // Clearing the log leaves just what destruction adds. Destroy flips IsAlive on the object
        // and its component at once, but the hooks and the removal from Roots wait for the next
        // Step.
        r.Calls.Clear();
        obj.Destroy();
        Assert.False(obj.IsAlive);
        Assert.False(r.IsAlive);
        Assert.Empty(r.Calls);
        Assert.Contains(obj, _host.Engine.Objects.Roots);

        _host.Step();
        Assert.Equal(["disabled", "destroyed"], r.Calls);
        Assert.DoesNotContain(obj, _host.Engine.Objects.Roots);
    }

    [Fact]
    public void Components_on_inactive_objects_wait_until_activated()
    {
        var parent = new SceneObject("P");
        parent.SetActive(false);
        var child = new SceneObject("C");
        child.Transform.SetParent(parent.Transform);
        var r = child.AddComponent<FakeListener>();
        _host.Step();
        Assert.Empty(r.Calls);
        Assert.False(child.ActiveInHierarchy);

        // Activating the parent is enough: the child was active itself and only held back by its
        // parent, so the whole sequence from "created" onwards now runs for the first time.
        parent.SetActive(true);
        _host.Step();
        Assert.Equal(["created", "enabled", "started", "frame", "late"], r.Calls);

        r.Calls.Clear();
        parent.SetActive(false);
        _host.Step();
        Assert.Equal(["disabled"], r.Calls);
    }

    [Fact]
    public void Disabled_component_is_created_but_not_started_until_enabled()
    {
        var obj = new SceneObject("A");
        FakeListener r;
        // Without the deferral AddComponent would log "created" and "enabled" at once, as in the
        // first test. Held back until the scope closes, the hooks see Enabled already false, so
        // only "created" is logged.
        using (_host.Engine.Lifecycle.Defer())
        {
            r = obj.AddComponent<FakeListener>();
            r.Enabled = false;
        }
        _host.Step();
        Assert.Equal(["created"], r.Calls);

        r.Enabled = true;
        _host.Step();
        Assert.Equal(["created", "enabled", "started", "frame", "late"], r.Calls);
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object()
    {
        var obj = new SceneObject("A");
        var r = obj.AddComponent<FakeListener>();
        // The component is destroyed before any frame has run, so "started" and "frame" never
        // appear in the log, while "disabled" still pairs with the earlier "enabled".
        SceneObject.Destroy(r);
        Assert.False(r.IsAlive);
        _host.Step();
        Assert.True(obj.IsAlive);
        Assert.Empty(obj.Components);
        Assert.Equal(["created", "enabled", "disabled", "destroyed"], r.Calls);
    }

    /// <summary>
    /// Changes the component list from inside the frame walk itself, by adding one component and
    /// destroying the one being called.
    /// </summary>
    private sealed class SelfDestroyer : Component, IFrameUpdate
    {
        public int Frames;

        public void OnFrame()
        {
            Frames++;
            // Adding during the walk must not break it; the new one starts next frame.
            SceneObject.AddComponent<FakeListener>();
            SceneObject.Destroy(this);
        }
    }

    [Fact]
    public void Frame_walk_tolerates_adds_and_destroys()
    {
        var obj = new SceneObject("A");
        var s = obj.AddComponent<SelfDestroyer>();
        // Frame one calls OnFrame, which adds the listener and destroys the caller. The two
        // further frames give the listener time to start, and would raise Frames to 3 if the
        // destroyed component were still being called.
        _host.Step(3);
        Assert.Equal(1, s.Frames);
        var recorder = obj.GetComponent<FakeListener>()!;
        Assert.Contains("started", recorder.Calls);
    }
}
