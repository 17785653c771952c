/*
 * Passes the level from each PlayerLevelUpdateMessage to the service and ignores other message
 * types. Reports flow only between Initialize, which subscribes this instance to the topic, and
 * Discard, which unsubscribes it.
 */
using Tidefall.Game.Core.Events;

namespace Tidefall.Game.Frontend.Analytics;

/// <summary>Reports each level-up of the player.</summary>
public sealed class LevelAnalyticsModule(AnalyticsService service, EventBusController bus) : IEventBusListener
{
    public void Initialize() => bus.Subscribe(Topic.PlayerLevelUpdate, this);

    public void Discard() => bus.Unsubscribe(Topic.PlayerLevelUpdate, this);

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message is PlayerLevelUpdateMessage levelUp) service.LogLevelUp(levelUp.Level);
    }
}
