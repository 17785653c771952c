
namespace Tidefall.Game.Entities.Controller;

/// <summary>An entity's event subscriptions by event name; an entry, once made, stays until <see cref="Clear"/>.</summary>
public sealed class EntityEventTable
{
    private readonly Dictionary<string, List<EntityEventDelegate>> _entries = new(StringComparer.Ordinal);

    /// <summary>Subscribing again moves the handler to the end, so it is never held twice.</summary>
    public void Subscribe(string name, EntityEventDelegate handler)
    {
        if (!_entries.TryGetValue(name, out var handlers))
        {
            handlers = [];
            _entries[name] = handlers;
        }
        handlers.Remove(handler);
        handlers.Add(handler);
    }

    public void Unsubscribe(string name, EntityEventDelegate handler)
    {
        if (_entries.TryGetValue(name, out var handlers)) handlers.Remove(handler);
    }

    /// <summary>Calls the handlers listed at this moment; changes made by a handler count from the next raise.</summary>
    public void Raise(string name, object? payload)
    {
        if (!_entries.TryGetValue(name, out var handlers) || handlers.Count == 0) return;
        if (handlers.Count == 1)
        {
            handlers[0](payload);
            return;
        }
        foreach (var handler in handlers.ToArray()) handler(payload);
    }

    public void Clear() => _entries.Clear();

    public int HandlerCount(string name) => _entries.TryGetValue(name, out var handlers) ? handlers.Count : 0;
}
