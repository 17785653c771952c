namespace Tidefall.Game.Core.Events;

/// <summary>Receives the messages of the topics it subscribed to.</summary>
public interface IEventBusListener
{
    void OnEventBusMessage(EventBusMessage message);
}
