namespace Tidefall.Game.Core.Events;

/// <summary>Sent on each level up, before the experience message of the same gain.</summary>
public sealed class PlayerLevelUpdateMessage : EventBusMessage
{
    public PlayerLevelUpdateMessage(int level)
    {
        Topic = Topic.PlayerLevelUpdate;
        Level = level;
    }

    public int Level { get; set; }
}
