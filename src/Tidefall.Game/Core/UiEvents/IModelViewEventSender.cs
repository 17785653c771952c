namespace Tidefall.Game.Core.UiEvents;

/// <summary>A model that notifies its views.</summary>
public interface IModelViewEventSender
{
    void AddListener(IModelViewListener listener);

    void RemoveListener(IModelViewListener listener);

    void Notify(string eventName, object? payload, IModelViewEventSender? sender);
}
