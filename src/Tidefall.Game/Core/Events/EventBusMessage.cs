namespace Tidefall.Game.Core.Events;

/// <summary>A bus message: topic, name and payload. Typed messages derive from it and set their topic.</summary>
public class EventBusMessage
{
    public EventBusMessage(Topic topic, string? name, object? payload)
    {
        Topic = topic;
        Name = name;
        Payload = payload;
    }

    protected EventBusMessage()
    {
    }

    public Topic Topic { get; set; }

    public string? Name { get; set; }

    public object? Payload { get; set; }
}
