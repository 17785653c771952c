namespace Tidefall.Game.Core;

// Interim: the least form of the kernel's bus message, until the kernel is merged.

public class EventBusMessage
{
    public EventBusMessage()
    {
    }

    public EventBusMessage(Topic topic, string? name, object? payload)
    {
        Topic = topic;
        Name = name;
        Payload = payload;
    }

    public Topic Topic { get; set; }

    public string? Name { get; set; }

    public object? Payload { get; set; }
}
