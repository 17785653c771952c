using Tidefall.Game.Core.Events;

namespace Tidefall.Game.Core.UiEvents;

/// <summary>
/// One model's listener list. Notify calls the listener added last first; listeners added during a notify are not
/// called by it, and one removed during a notify is not called after its removal.
/// </summary>
public class ModelViewEventSource : IModelViewEventSender
{
    private readonly ListenerList<IModelViewListener> _listeners = new();

    /// <summary>Listener entries (for tests).</summary>
    internal int EntryCount => _listeners.Count;

    public virtual void AddListener(IModelViewListener listener) => _listeners.Add(listener);

    public virtual void RemoveListener(IModelViewListener listener)
    {
        // Outside a notify this shifts the later entries down; inside one it only nulls the entry.
        _listeners.NullOut(listener);
        _listeners.Compact();
    }

    /// <summary>Passes this source as the sender when <paramref name="sender"/> is null.</summary>
    public virtual void Notify(string eventName, object? payload, IModelViewEventSender? sender)
    {
        var from = sender ?? this;
        _listeners.WalkNewestFirst((from, eventName, payload), static (listener, e) => listener.OnModelViewEvent(e.from, e.eventName, e.payload));
        _listeners.Compact();
    }
}
