using System.Collections;
using Tidefall.Host.Timing;

namespace Tidefall.Host.Objects;

/// <summary>
/// Behaviour or data attached to a scene object. The host calls the lifecycle hooks in this order:
/// <see cref="OnCreated"/> (once, when the object is first active), <see cref="OnEnabled"/>,
/// <see cref="OnStarted"/> (before the first frame it is enabled in), <see cref="OnDisabled"/> and
/// <see cref="OnDestroyed"/>. Frame calls reach only components that implement <see cref="IFrameUpdate"/>
/// or <see cref="ILateFrameUpdate"/>.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    internal bool Created;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;
    internal bool DestroyPending;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>False once the component or its object has been destroyed (at once, not at frame end).</summary>
    public bool IsAlive => !Destroyed && !DestroyPending && SceneObject.IsAlive;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObject.Engine.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && SceneObject.ActiveInHierarchy && IsAlive;

    public Engine Engine => SceneObject.Engine;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Starts a routine owned by this component; it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) Engine.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Called once, when the component exists on an object that is active for the first time.</summary>
    protected internal virtual void OnCreated() { }

    protected internal virtual void OnEnabled() { }

    /// <summary>Called once before the first frame in which the component is enabled.</summary>
    protected internal virtual void OnStarted() { }

    protected internal virtual void OnDisabled() { }

    /// <summary>Called when the deferred destroy takes effect at the end of the frame.</summary>
    protected internal virtual void OnDestroyed() { }

    public override string ToString() => $"{GetType().Name} on '{(SceneObject == null ? "?" : SceneObject.Name)}'";
}
