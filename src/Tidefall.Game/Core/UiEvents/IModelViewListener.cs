namespace Tidefall.Game.Core.UiEvents;

/// <summary>A view that watches a model.</summary>
public interface IModelViewListener
{
    void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload);
}
