/*
 * Lists the player's quest days and passes a tap on an open one to the parent panel. The panel
 * owns the selection; this widget only asks it, and the rows ask this widget which colour to take.
 */
using Tidefall.Game.Ui.Lists;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>The list of every day; only the current day and completed days can be opened.</summary>
public sealed class UiAllDayQuestWidget : UiBaseWidgetView
{
    public EndlessScrollListWrapper? TaskListWrapper { get; set; }

    public DayQuestListAdapter? Adapter { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        Adapter = new DayQuestListAdapter(this, QuestPlayer.Quests?.Days ?? []);
        TaskListWrapper?.Initialize();
        TaskListWrapper?.SetItemsModel(Adapter);
    }

    /// <summary>
    /// Locks and selection may have changed while the list was hidden, so its rows are bound again.
    /// </summary>
    protected override void OnShown() => TaskListWrapper?.RebindAll();

    public void OnDayClicked(QuestDay day)
    {
        if (!IsUnlocked(day) || ParentView is not UiDayQuestPanel panel) return;
        panel.SelectDay(day);
        // Rebinding recolours both the day just selected and the one that lost the selection.
        TaskListWrapper?.RebindAll();
    }

    public bool IsUnlocked(QuestDay day) => day == QuestPlayer.Quests?.CurrentDay || day.IsCompleted();

    public bool IsSelected(QuestDay day) => ParentView is UiDayQuestPanel panel && panel.SelectedDay == day;
}
