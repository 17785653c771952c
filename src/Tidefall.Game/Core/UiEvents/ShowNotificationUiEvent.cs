namespace Tidefall.Game.Core.UiEvents;

/// <summary>Asks for a notification: <see cref="UiEvent.Text"/> identifies it, <see cref="Message"/> is shown.</summary>
public sealed class ShowNotificationUiEvent : UiEvent
{
    public ShowNotificationUiEvent(string text, string message, GameNotificationType notificationType, float duration)
    {
        Type = UiEventType.ShowNotification;
        Text = text;
        Message = message;
        NotificationType = notificationType;
        Duration = duration;
    }

    /// <summary>The localized text shown.</summary>
    public string Message { get; set; }

    public GameNotificationType NotificationType { get; set; }

    /// <summary>Seconds on screen.</summary>
    public float Duration { get; set; }
}
