using Tidefall.Game.Entities.Controller;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Entities.Components;

/// <summary>
/// Base of an entity's visuals on its view part. A pooled view part is bound to many entities in turn, so a view
/// component keeps no entity state across an unbind; subscriptions made through it are removed at unbind.
/// </summary>
public abstract class EntityViewComponent : Component
{
    private readonly List<(EntityController Entity, string Name, EntityEventDelegate Handler)> _subscriptions = [];

    public EntityController? Entity { get; set; }

    /// <summary>Subscriptions made through this component that are still recorded.</summary>
    public int TrackedSubscriptionCount => _subscriptions.Count;

    public void Bind(EntityController entity)
    {
        Entity = entity;
        OnBind();
    }

    public void Unbind()
    {
        OnUnbind();
        RemoveTrackedSubscriptions();
        Entity = null;
    }

    public void NotifyCreated() => OnViewCreated();

    public void NotifyViewDestroyed() => OnViewDestroyed();

    public void Subscribe(string name, EntityEventDelegate handler)
    {
        if (Entity != null) SubscribeTo(Entity, name, handler);
    }

    public void SubscribeTo(EntityController entity, string name, EntityEventDelegate handler)
    {
        entity.Subscribe(name, handler);
        _subscriptions.Add((entity, name, handler));
    }

    public void Unsubscribe(string name, EntityEventDelegate handler)
    {
        if (Entity != null) UnsubscribeFrom(Entity, name, handler);
    }

    public void UnsubscribeFrom(EntityController entity, string name, EntityEventDelegate handler)
    {
        entity.Unsubscribe(name, handler);
        var index = _subscriptions.FindIndex(s => ReferenceEquals(s.Entity, entity) && s.Name == name && s.Handler == handler);
        if (index >= 0) _subscriptions.RemoveAt(index);
    }

    /// <summary>Unsubscribes every record whose entity still exists, then forgets them all.</summary>
    public void RemoveTrackedSubscriptions()
    {
        foreach (var (entity, name, handler) in _subscriptions)
        {
            if (entity.IsAlive) entity.Unsubscribe(name, handler);
        }
        _subscriptions.Clear();
    }

    public T? GetLogicComponent<T>(bool searchChildren = false) where T : EntityLogicComponent =>
        Entity?.GetLogicComponent<T>(searchChildren);

    public T? GetLogicComponentByInterface<T>(bool searchChildren = false) where T : class =>
        Entity?.GetLogicComponentByInterface<T>(searchChildren);

    /// <summary>Once per view part, when its root collects its view components.</summary>
    protected virtual void OnViewCreated()
    {
    }

    protected virtual void OnBind()
    {
    }

    protected virtual void OnUnbind()
    {
    }

    protected virtual void OnViewDestroyed()
    {
    }
}
