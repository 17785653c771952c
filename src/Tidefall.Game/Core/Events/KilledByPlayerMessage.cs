namespace Tidefall.Game.Core.Events;

/// <summary>The player killed something.</summary>
public sealed class KilledByPlayerMessage : EventBusMessage
{
    public KilledByPlayerMessage() => Topic = Topic.KilledByPlayer;
}
