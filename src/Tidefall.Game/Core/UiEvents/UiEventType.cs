namespace Tidefall.Game.Core.UiEvents;

/// <summary>The channels of the UI event bus.</summary>
public enum UiEventType
{
    ShowNotification = 0,
    UiModeChange = 1,
    ShowTooltip = 2,
    CrosshairEvents = 3,
}
