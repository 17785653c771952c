using Tidefall.Game.Core.UiEvents;

namespace Tidefall.Game.Tests.PlayerUi;

/// <summary>A view that records the names and payloads of the events it hears.</summary>
internal sealed class FakeModelViewRecorder : IModelViewListener
{
    public List<string> Names { get; } = [];

    public List<object?> Payloads { get; } = [];

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        Names.Add(eventName);
        Payloads.Add(payload);
    }
}
