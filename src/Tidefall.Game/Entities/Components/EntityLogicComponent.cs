using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Components;

/// <summary>
/// Base of an entity's rules. Subscriptions made through it are not recorded: the entity's own table is cleared at
/// its final destruction, and those on other entities stay until removed.
/// </summary>
public abstract class EntityLogicComponent : Component
{
    public EntityController? Entity { get; private set; }

    /// <summary>The layer this component restores in; a subclass sets it in <see cref="Init"/>.</summary>
    public LogicRestoreOrder RestoreOrder { get; protected set; } = LogicRestoreOrder.Default;

    /// <summary>Exact, case-sensitive comparison of event names.</summary>
    public static bool IsEvent(string name, string expected) => string.Equals(name, expected, StringComparison.Ordinal);

    public void Attach(EntityController entity)
    {
        Entity = entity;
        Init();
    }

    /// <summary>Delivers an event to this component only, without the table, the other components or the disabled check.</summary>
    public void DispatchEvent(string name, object? payload) => OnEntityEvent(name, payload);

    public void RestoreLayer() => Restore();

    public void NotifyTimePassed(double seconds) => OnTimePassed(seconds);

    public void NotifyDestroyEntity() => OnDestroyEntity();

    public void Subscribe(string name, EntityEventDelegate handler) => Entity?.Subscribe(name, handler);

    public void Unsubscribe(string name, EntityEventDelegate handler) => Entity?.Unsubscribe(name, handler);

    public static void SubscribeTo(EntityController entity, string name, EntityEventDelegate handler) => entity.Subscribe(name, handler);

    public static void UnsubscribeFrom(EntityController entity, string name, EntityEventDelegate handler) => entity.Unsubscribe(name, handler);

    public void RaiseEvent(string name, object? payload = null) => Entity?.RaiseEvent(name, payload);

    public static void RaiseEventOn(EntityController entity, string name, object? payload = null) => entity.RaiseEvent(name, payload);

    protected virtual void Init()
    {
    }

    protected virtual void OnEntityEvent(string name, object? payload)
    {
    }

    protected virtual void Restore()
    {
    }

    protected virtual void OnDestroyEntity()
    {
    }

    protected virtual void OnTimePassed(double seconds)
    {
    }
}
