/*
 * Turns quest bus messages into analytics events between Initialize and Discard. A completed day
 * logs one event; a completed task or a collected task reward goes through LogTask, which logs
 * two. Other messages and quest event names are ignored.
 */
using System.Globalization;
using Tidefall.Game.Core.Events;

namespace Tidefall.Game.Frontend.Analytics;

/// <summary>Reports the day quests' progress from the quest bus.</summary>
public sealed class QuestAnalyticsModule(AnalyticsService service, EventBusController bus) : IEventBusListener
{
    public void Initialize() => bus.Subscribe(Topic.QuestEvents, this);

    public void Discard() => bus.Unsubscribe(Topic.QuestEvents, this);

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message is not QuestEventMessage quest) return;
        var dayId = quest.Day.GetId();
        switch (quest.Name)
        {
            case EventBusNames.QuestEvents.QuestDayCompleted:
                service.LogEventString(AnalyticsEvents.QuestDayDone, AnalyticsEvents.QuestDayId, dayId);
                break;
            // The guard skips a task event that carries no task, which LogTask relies on when it
            // uses quest.Task without a check.
            case EventBusNames.QuestEvents.QuestDayTaskCompleted when quest.Task != null:
                LogTask(AnalyticsEvents.QuestDayTaskCompleted, AnalyticsEvents.QuestCompleted, quest);
                break;
            case EventBusNames.QuestEvents.QuestDayTaskRewardCollected when quest.Task != null:
                LogTask(AnalyticsEvents.QuestDayTaskRewardCollected, AnalyticsEvents.QuestRewardCollected, quest);
                break;
        }
    }

    private void LogTask(string dayEvent, string bookEvent, QuestEventMessage quest)
    {
        var dayId = quest.Day.GetId();
        // Sent as text in both events, formatted the same way in every culture.
        var index = quest.Day.IndexOfTask(quest.Task!).ToString(CultureInfo.InvariantCulture);
        service.LogEventParams(dayEvent,
        [
            new GAParam(AnalyticsEvents.QuestDayId, dayId),
            new GAParam(AnalyticsEvents.QuestDayTaskId, quest.Task!.GetTaskId()),
            new GAParam(AnalyticsEvents.QuestDayTaskIndex, index),
        ]);
        // Repeats the report as a single combined value: day id "d3" and index 1 give "d3_1".
        service.LogEventString(bookEvent, AnalyticsEvents.SurvivalBookQuest, dayId + "_" + index);
    }
}
