using Tidefall.Host.Logging;

namespace Tidefall.Host.Objects;

/// <summary>
/// Drives the component hooks: created when its object is first active, enabled and disabled with the object and
/// its own flag, started before its first frame, destroyed at the end of the frame. Also owns the frame-call lists.
/// </summary>
public sealed class Lifecycle
{
    private readonly Engine _engine;
    private readonly List<Component> _startQueue = [];
    private readonly List<object> _destroyQueue = [];
    private readonly CallList<IFrameUpdate> _frame = new();
    private readonly CallList<ILateFrameUpdate> _lateFrame = new();
    private readonly CallList<IFixedFrameUpdate> _fixedFrame = new();
    private int _deferDepth;
    private readonly List<Component> _deferred = [];
    private readonly Stack<List<Component>> _snapshots = new();

    internal Lifecycle(Engine engine) => _engine = engine;

    /// <summary>Components with frame calls; useful for diagnostics and benchmarks.</summary>
    public int FrameCallCount => _frame.Count + _lateFrame.Count + _fixedFrame.Count;

    /// <summary>
    /// Holds back created/enabled calls until the returned scope ends, so that a tree of objects can be built and
    /// its fields bound before any hook runs (templates use this).
    /// </summary>
    public DeferScope Defer()
    {
        _deferDepth++;
        return new DeferScope(this);
    }

    /// <summary>Ends a <see cref="Defer"/> block.</summary>
    public readonly struct DeferScope(Lifecycle owner) : IDisposable
    {
        /// <summary>Ends the block.</summary>
        public void Dispose() => owner.EndDefer();
    }

    private void EndDefer()
    {
        if (--_deferDepth > 0) return;
        var pending = _deferred.ToArray();
        _deferred.Clear();
        foreach (var c in pending) Refresh(c);
    }

    internal void OnComponentAdded(Component c)
    {
        if (_deferDepth > 0) { _deferred.Add(c); return; }
        Refresh(c);
    }

    internal void RefreshEnabled(Component c)
    {
        if (_deferDepth > 0 && !c.Created) return;
        Refresh(c);
    }

    internal void OnObjectActivated(SceneObject obj)
    {
        var components = TakeSnapshot(obj);
        foreach (var c in components)
        {
            if (_deferDepth > 0 && !c.Created) { if (!_deferred.Contains(c)) _deferred.Add(c); continue; }
            Refresh(c);
        }
        GiveBack(components);
    }

    internal void OnObjectDeactivated(SceneObject obj)
    {
        var components = TakeSnapshot(obj);
        foreach (var c in components)
        {
            _engine.Routines.StopAll(c);
            Refresh(c);
        }
        GiveBack(components);
    }

    // Hooks may add or remove components, so each walk goes over a copy; the copies are reused (hooks nest) because
    // clusters of pooled objects switch by the hundred.
    private List<Component> TakeSnapshot(SceneObject obj)
    {
        var list = _snapshots.Count > 0 ? _snapshots.Pop() : [];
        list.AddRange(obj.Components);
        return list;
    }

    private void GiveBack(List<Component> list)
    {
        list.Clear();
        _snapshots.Push(list);
    }

    private void Refresh(Component c)
    {
        var obj = c.SceneObject;
        if (c.Destroyed) return;
        if (!c.Created && obj.ActiveInHierarchy && obj.IsAlive)
        {
            c.Created = true;
            Invoke(c, static x => x.OnCreated(), "OnCreated");
            if (c.Destroyed || c.DestroyPending) return;
        }
        var shouldRun = c.Created && c.Enabled && obj.ActiveInHierarchy && !c.Destroyed;
        if (shouldRun && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Register(c);
            Invoke(c, static x => x.OnEnabled(), "OnEnabled");
            if (!c.Started) _startQueue.Add(c);
        }
        else if (!shouldRun && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Unregister(c);
            Invoke(c, static x => x.OnDisabled(), "OnDisabled");
        }
    }

    private void Register(Component c)
    {
        if (c is IFrameUpdate f) _frame.Add(f);
        if (c is ILateFrameUpdate l) _lateFrame.Add(l);
        if (c is IFixedFrameUpdate x) _fixedFrame.Add(x);
    }

    private void Unregister(Component c)
    {
        if (c is IFrameUpdate f) _frame.Remove(f);
        if (c is ILateFrameUpdate l) _lateFrame.Remove(l);
        if (c is IFixedFrameUpdate x) _fixedFrame.Remove(x);
    }

    /// <summary>Runs the start hook of every enabled component that has not started yet.</summary>
    internal void RunStarts()
    {
        // Starts may add components that also need starting this pass.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            if (c.Started || !c.EnabledCalled || !c.IsAlive) continue;
            c.Started = true;
            Invoke(c, static x => x.OnStarted(), "OnStarted");
        }
        _startQueue.RemoveAll(static c => c.Started || c.Destroyed);
    }

    // Components destroyed earlier in the frame get no more calls, though their teardown waits for the frame end.
    internal void RunFixedFrame() => _fixedFrame.ForEach(static f => Guard(f, static x => x.OnFixedFrame()));

    internal void RunFrame() => _frame.ForEach(static f => Guard(f, static x => x.OnFrame()));

    internal void RunLateFrame() => _lateFrame.ForEach(static f => Guard(f, static x => x.OnLateFrame()));

    internal void QueueDestroy(object target) => _destroyQueue.Add(target);

    /// <summary>Tears down everything destroyed during the frame; destroys queued by teardown run in the same pass.</summary>
    internal void FlushDestroys()
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject obj: DestroyNow(obj); break;
                case Component c: DestroyNow(c); break;
            }
        }
        _destroyQueue.Clear();
    }

    /// <summary>Tears an object down at once (scene unload and host shutdown).</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (obj.TornDown) return;
        obj.TornDown = true;
        obj.MarkNotAlive();
        foreach (var child in obj.Transform.Children.ToArray()) DestroyNow(child.SceneObject);
        foreach (var c in obj.Components.ToArray()) DestroyNow(c);
        if (obj.Transform.Parent == null) _engine.Objects.RemoveRoot(obj);
        else obj.Transform.DetachFromParent();
    }

    private void DestroyNow(Component c)
    {
        if (c.Destroyed) return;
        _engine.Routines.StopAll(c);
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Unregister(c);
            Invoke(c, static x => x.OnDisabled(), "OnDisabled");
        }
        c.Destroyed = true;
        if (c.Created) Invoke(c, static x => x.OnDestroyed(), "OnDestroyed");
        c.SceneObject.RemoveComponent(c);
    }

    internal void Clear()
    {
        _startQueue.Clear();
        _destroyQueue.Clear();
        _deferred.Clear();
        _frame.Clear();
        _lateFrame.Clear();
        _fixedFrame.Clear();
    }

    private static void Invoke(Component c, Action<Component> hook, string name)
    {
        try
        {
            hook(c);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{name} of {c}");
        }
    }

    private static void Guard<T>(T target, Action<T> call)
    {
        if (target is Component { IsAlive: false }) return;
        try
        {
            call(target);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, target?.ToString() ?? "frame call");
        }
    }
}
