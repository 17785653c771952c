using Tidefall.Game.Context;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Events;

/// <summary>
/// The game's one event bus. Publishing calls the listeners of the message's topic newest subscriber first.
/// Unsubscribing nulls the entry; null entries and listeners whose component was destroyed are dropped by the
/// next publish on the topic. A listener subscribed during a publish is first called by the next one.
/// </summary>
public sealed class EventBusController
{
    private readonly Dictionary<Topic, ListenerList<IEventBusListener>> _topics = [];

    /// <summary>The bus of the current engine's game.</summary>
    public static EventBusController GetInstance() => GameContext.Current.Events;

    public void Subscribe(Topic topic, IEventBusListener listener)
    {
        if (!_topics.TryGetValue(topic, out var list))
        {
            list = new ListenerList<IEventBusListener>();
            _topics[topic] = list;
        }
        list.Add(listener);
    }

    public void Unsubscribe(Topic topic, IEventBusListener listener)
    {
        if (_topics.TryGetValue(topic, out var list)) list.NullOut(listener);
    }

    /// <summary>Returns after every listener has run; a listener that throws ends the walk and the exception passes on.</summary>
    public void Publish(EventBusMessage message)
    {
        if (!_topics.TryGetValue(message.Topic, out var list)) return;
        list.Compact(IsGone);
        list.WalkNewestFirst(message, static (listener, m) => listener.OnEventBusMessage(m), IsGone);
    }

    /// <summary>Entries of a topic, nulled ones included (for tests).</summary>
    internal int EntryCount(Topic topic) => _topics.TryGetValue(topic, out var list) ? list.Count : 0;

    private static bool IsGone(IEventBusListener listener) => listener is Component { IsAlive: false };
}
