/*
 * Exercises ObjectPoolController on a headless host, with real scene objects instead of mocks. The
 * constructor builds the pool on a "Level" object and starts collecting error log entries, so a
 * test can check both what the pool returns and what it reports. Pooled objects record their push
 * and pop hooks in a call list, which lets the tests check hook order as well as the final state.
 * Pooling has to be enabled before a push or pop is accepted.
 */
using System.Numerics;
using Tidefall.Game.Core.Pooling;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Testing;

namespace Tidefall.Game.Tests.Core.Pooling;

public sealed class ObjectPoolControllerTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create();
    private readonly ObjectPoolController _pool;
    private readonly List<string> _errors = [];

    public ObjectPoolControllerTests()
    {
        // The level stands off the origin so that local and world positions differ: an object
        // parked at world (1, 2, 3) needs local (-4, 2, 3) under the root.
        var level = new SceneObject("Level");
        level.Transform.Position = new Vector3(5, 0, 0);
        _pool = level.AddComponent<ObjectPoolController>();
        _pool.Initialize();
        Log.MessageReceived += (message, _, type) =>
        {
            if (type == LogType.Error) _errors.Add(message);
        };
    }

    public void Dispose() => _host.Dispose();

    private sealed class Pooled : Component, IPoolable
    {
        public List<string> Calls { get; } = [];

        public void OnPushToPool() => Calls.Add("push");

        /// <summary>
        /// Records the active state at the moment of the hook, so "pop:False" proves that the hook
        /// runs before reactivation.
        /// </summary>
        public void OnPopFromPool() => Calls.Add("pop:" + SceneObject.ActiveSelf);

        public Transform GetTransform() => Transform;
    }

    private static Pooled Make(string name) => new SceneObject(name).AddComponent<Pooled>();

    [Fact]
    public void Pool_root_sits_at_the_pool_object()
    {
        var root = Assert.IsType<Transform>(_pool.PoolRoot);
        Assert.Equal("PoolRoot", root.SceneObject.Name);
        Assert.Same(_pool.Transform, root.Parent);
        Assert.Equal(Vector3.Zero, root.LocalPosition);
    }

    [Fact]
    public void Pop_is_last_in_first_out_and_reactivates_after_the_hook()
    {
        _pool.EnablePooling();
        var a = Make("A");
        var b = Make("B");
        _pool.Push("k", a, reparent: true);
        _pool.Push("k", b, reparent: true);

        Assert.Same(b, _pool.Pop("k"));
        Assert.Same(a, _pool.Pop("k"));
        // A key that has been emptied and a key never pushed both give null, and neither logs an
        // error.
        Assert.Null(_pool.Pop("k"));
        Assert.Null(_pool.Pop("never"));
        Assert.Equal(["push", "pop:False"], a.Calls);
        Assert.True(a.SceneObject.ActiveSelf);
        Assert.Empty(_errors);
    }

    [Fact]
    public void Push_with_reparent_keeps_the_world_position_and_without_it_keeps_the_parent()
    {
        _pool.EnablePooling();
        var parent = new SceneObject("Parent");
        var kept = Make("kept");
        kept.Transform.SetParent(parent.Transform);
        var moved = Make("moved");
        moved.Transform.Position = new Vector3(1, 2, 3);

        _pool.Push("k", kept, reparent: false);
        _pool.Push("k", moved, reparent: true);

        Assert.Same(parent.Transform, kept.Transform.Parent);
        Assert.False(kept.SceneObject.ActiveSelf);
        Assert.Same(_pool.PoolRoot, moved.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), moved.Transform.Position);
        Assert.False(moved.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Disabling_pooling_destroys_the_parked_objects_and_later_calls_log_the_errors()
    {
        _pool.EnablePooling();
        var parked = Make("parked");
        var outside = Make("outside");
        _pool.Push("k", parked, reparent: true);
        _pool.Push("k", outside, reparent: false);

        _pool.DisablePooling();
        var late = Make("late");
        _pool.Push("k", late, reparent: true);

        // Only the object parked under the pool root dies with it; the one pushed without
        // reparenting survives. The late push is refused before the hook and the deactivation, so
        // that object stays active with no recorded calls.
        Assert.False(parked.SceneObject.IsAlive);
        Assert.True(outside.SceneObject.IsAlive);
        Assert.Null(_pool.Pop("k"));
        Assert.True(late.SceneObject.ActiveSelf);
        Assert.Empty(late.Calls);
        Assert.Equal(["Push to pool failed, pooling disabled", "Pop from pool failed, pooling disabled"], _errors);
    }
}
