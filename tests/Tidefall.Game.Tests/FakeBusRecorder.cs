using Tidefall.Game.Core.Events;

namespace Tidefall.Game.Tests;

/// <summary>Records every message of the given topics from the moment it is made.</summary>
internal sealed class FakeBusRecorder : IEventBusListener
{
    public FakeBusRecorder(params Topic[] topics)
    {
        foreach (var topic in topics) EventBusController.GetInstance().Subscribe(topic, this);
    }

    public List<EventBusMessage> Messages { get; } = [];

    public IEnumerable<EventBusMessage> Named(string name) => Messages.Where(m => m.Name == name);

    public void OnEventBusMessage(EventBusMessage message) => Messages.Add(message);
}
