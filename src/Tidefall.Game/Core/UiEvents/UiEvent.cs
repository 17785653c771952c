namespace Tidefall.Game.Core.UiEvents;

/// <summary>A request to the HUD or the inventory screen: type, text and payload.</summary>
public class UiEvent
{
    public UiEvent(UiEventType type, string? text, object? payload)
    {
        Type = type;
        Text = text;
        Payload = payload;
    }

    protected UiEvent()
    {
    }

    public UiEventType Type { get; set; }

    public string? Text { get; set; }

    public object? Payload { get; set; }
}
