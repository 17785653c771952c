using Tidefall.Game.Core.Events;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>A view's one subscription to the quest topic, taken on show and dropped on hide or destroy.</summary>
public sealed class QuestEventsSubscription(IEventBusListener listener)
{
    public bool IsSubscribed { get; private set; }

    public void Set(bool subscribed)
    {
        if (subscribed == IsSubscribed) return;
        IsSubscribed = subscribed;
        if (subscribed) EventBusController.GetInstance().Subscribe(Topic.QuestEvents, listener);
        else EventBusController.GetInstance().Unsubscribe(Topic.QuestEvents, listener);
    }
}
