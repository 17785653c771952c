using Tidefall.Host;

namespace Tidefall.Game.Core;

// Interim: the least form of the kernel's event bus (subscribe, unsubscribe, publish newest first), so the data
// side can publish its messages until the kernel is merged.

public sealed class EventBusController
{
    private static EventBusController? _instance;
    private readonly Dictionary<Topic, List<IEventBusListener>> _listeners = [];

    static EventBusController() => StaticReset.Register(() => _instance = null);

    public static EventBusController GetInstance() => _instance ??= new EventBusController();

    public void Subscribe(Topic topic, IEventBusListener listener)
    {
        if (!_listeners.TryGetValue(topic, out var list)) _listeners[topic] = list = [];
        if (!list.Contains(listener)) list.Add(listener);
    }

    public void Unsubscribe(Topic topic, IEventBusListener listener)
    {
        if (_listeners.TryGetValue(topic, out var list)) list.Remove(listener);
    }

    public void Publish(EventBusMessage message)
    {
        if (!_listeners.TryGetValue(message.Topic, out var list)) return;
        var snapshot = list.ToArray();
        for (var i = snapshot.Length - 1; i >= 0; i--)
        {
            if (list.Contains(snapshot[i])) snapshot[i].OnEventBusMessage(message);
        }
    }
}
