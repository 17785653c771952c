namespace Tidefall.Game.Core.UiEvents;

/// <summary>Receives the UI events of the types it subscribed to.</summary>
public interface IUiEventListener
{
    void OnUiEvent(UiEvent uiEvent);
}
