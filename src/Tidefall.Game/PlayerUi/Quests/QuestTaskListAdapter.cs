using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>The tasks of the selected day, in the order the widget sorted them.</summary>
public sealed class QuestTaskListAdapter(UiBaseView owner) : QuestViewListAdapter<QuestTask, UiDayQuestTaskView>(owner, RowTemplate)
{
    public const string RowTemplate = "TaskViewWidget";

    public void SetTasks(List<QuestTask> tasks) => Items = tasks;

    protected override void Bind(UiDayQuestTaskView view, QuestTask item) => view.Bind(item);
}
