using Tidefall.Game.PlayerUi.Quests;

namespace Tidefall.Game.Core.Events;

/// <summary>A day quest's task was completed or collected, or a whole day was completed (then without a task).</summary>
public sealed class QuestEventMessage : EventBusMessage
{
    public QuestEventMessage(string name, QuestDay day, QuestTask? task)
    {
        Topic = Topic.QuestEvents;
        Name = name;
        Day = day;
        Task = task;
    }

    public QuestDay Day { get; set; }

    public QuestTask? Task { get; set; }
}
