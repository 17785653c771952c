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

    /// <summary>The object this component is on.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's name.</summary>
    public string Name => SceneObject.Name;

    /// <summary>False once the component or its object has been destroyed (at once, not at frame end).</summary>
    public bool IsAlive => !Destroyed && !DestroyPending && SceneObject.IsAlive;

    /// <summary>Whether the component takes part; a change runs <see cref="OnEnabled"/> or <see cref="OnDisabled"/> when its object is active.</summary>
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

    /// <summary>The engine the object belongs to.</summary>
    public Engine Engine => SceneObject.Engine;

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Finds the first component of type <typeparamref name="T"/> on this object.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => SceneObject.TryGetComponent(out component);

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it, or null.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> on this object and below it.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object and below it to <paramref name="results"/>, which it does not clear.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren(results, includeInactive);

    /// <summary>The first component of type <typeparamref name="T"/> on this object or above it, or null.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Starts a routine owned by this component; it stops when the object is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine);

    /// <summary>Stops <paramref name="routine"/>; null is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null) Engine.Routines.Stop(routine);
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Called once, when the component exists on an object that is active for the first time.</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Called when the component becomes enabled on an active object.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Called once before the first frame in which the component is enabled.</summary>
    protected internal virtual void OnStarted() { }

    /// <summary>Called when the component stops being enabled and active.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Called when the deferred destroy takes effect at the end of the frame.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>The component's type and its object's name.</summary>
    public override string ToString() => $"{GetType().Name} on '{(SceneObject == null ? "?" : SceneObject.Name)}'";
}
