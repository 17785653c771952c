namespace Tidefall.Game.Core.Events;

/// <summary>Sent after every experience gain.</summary>
public sealed class PlayerExperienceUpdateMessage : EventBusMessage
{
    public PlayerExperienceUpdateMessage(float levelProgress, PlayerExpSource source)
    {
        Topic = Topic.PlayerExperienceUpdate;
        LevelProgress = levelProgress;
        Source = source;
    }

    /// <summary>Share of the current level reached.</summary>
    public float LevelProgress { get; set; }

    public PlayerExpSource Source { get; set; }
}
