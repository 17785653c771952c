/*
 * Shows one quest day: its title, its description and its tasks in a scrolling list. Init hands
 * the list a task adapter, and while the view is shown it is subscribed to quest events, so each
 * task-changed message leads to a full redraw from Day. Setting Day draws nothing by itself; the
 * next Refresh or showing picks it up. Task clicks go the other way, to the player's quests.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Ui.Lists;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>The tasks of the selected day, uncollected first; it redraws whenever a task changes.</summary>
public sealed class UiSelectedDayQuestWidget : UiBaseWidgetView, IEventBusListener
{
    private readonly QuestEventsSubscription _subscription;

    public UiSelectedDayQuestWidget() => _subscription = new QuestEventsSubscription(this);

    public UiLabel? DayQuestTitle { get; set; }

    public UiLabel? DayQuestDescription { get; set; }

    public EndlessScrollListWrapper? TaskListWrapper { get; set; }

    public QuestDay? Day { get; set; }

    public QuestTaskListAdapter? Adapter { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        Adapter = new QuestTaskListAdapter(this);
        TaskListWrapper?.Initialize();
        TaskListWrapper?.SetItemsModel(Adapter);
    }

    protected override void OnShown()
    {
        // The redraw on showing makes up for task changes that came while the view was hidden and
        // unsubscribed.
        _subscription.Set(true);
        Refresh();
    }

    protected override void OnHide() => _subscription.Set(false);

    protected override void OnDestroyView() => _subscription.Set(false);

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Name == EventBusNames.QuestEvents.QuestTaskChanged) Refresh();
    }

    public void Refresh()
    {
        // Without a day the list and labels keep what they last showed.
        if (Day == null) return;
        // The adapter gets a new, reordered list and the day's own order stays: with A collected
        // and B and C not, the rows read B, C, A.
        Adapter?.SetTasks(SortTasks(Day));
        TaskListWrapper?.Refresh();
        TaskListWrapper?.RebindAll();
        if (DayQuestTitle != null) DayQuestTitle.Text = Localization.Get(Day.Template.LocalizedTitle);
        if (DayQuestDescription != null) DayQuestDescription.Text = Localization.Get(Day.Template.LocalizedDescription);
    }

    public void OnTaskClicked(QuestTask task)
    {
        // Nothing is redrawn here: the rows change only when a task-changed message arrives.
        if (Day != null) QuestPlayer.Quests?.CollectTaskReward(Day, task);
    }

    /// <summary>Uncollected tasks first, then the collected ones, each in day order.</summary>
    public static List<QuestTask> SortTasks(QuestDay day) =>
        [.. day.Tasks.Where(t => !t.RewardCollected), .. day.Tasks.Where(t => t.RewardCollected)];
}
