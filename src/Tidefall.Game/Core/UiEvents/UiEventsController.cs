using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;

namespace Tidefall.Game.Core.UiEvents;

/// <summary>
/// The UI event bus. Unlike the event bus it calls the oldest listener first, and a listener subscribed during a
/// publish is called later in that same publish. Unsubscribing nulls the entry; the next publish drops it.
/// </summary>
public sealed class UiEventsController
{
    private readonly Dictionary<UiEventType, ListenerList<IUiEventListener>> _types = [];

    /// <summary>The UI bus of the current engine's game.</summary>
    public static UiEventsController GetInstance() => GameContext.Current.UiEvents;

    public void Subscribe(UiEventType type, IUiEventListener listener)
    {
        if (!_types.TryGetValue(type, out var list))
        {
            list = new ListenerList<IUiEventListener>();
            _types[type] = list;
        }
        list.Add(listener);
    }

    public void Unsubscribe(UiEventType type, IUiEventListener listener)
    {
        if (_types.TryGetValue(type, out var list)) list.NullOut(listener);
    }

    /// <summary>The list is chosen by <paramref name="type"/>, not by the event's own type.</summary>
    public void Publish(UiEventType type, UiEvent uiEvent)
    {
        if (!_types.TryGetValue(type, out var list)) return;
        list.Compact();
        list.WalkOldestFirst(listener => listener.OnUiEvent(uiEvent));
    }

    /// <summary>Entries of a type, nulled ones included (for tests).</summary>
    internal int EntryCount(UiEventType type) => _types.TryGetValue(type, out var list) ? list.Count : 0;
}
