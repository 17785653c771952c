/*
 * Holds which day is selected and keeps its two child widgets in step with it. Showing the panel
 * selects the current day; a tap in the day list comes back through SelectDay.
 */
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>"DayQuestPanel": every day on one side, the selected day's tasks on the other.</summary>
public sealed class UiDayQuestPanel : UiFullScreenPanelView
{
    public UiSelectedDayQuestWidget? SelectedDayQuestWidget { get; set; }

    public UiAllDayQuestWidget? AllDayQuestWidget { get; set; }

    public SceneObject? CloseButton { get; set; }

    public QuestDay? SelectedDay { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (CloseButton != null) UiEventListener.Get(CloseButton).Clicked += Hide;
        SelectedDayQuestWidget?.InitWidget(this, null);
        AllDayQuestWidget?.InitWidget(this, null);
    }

    protected override void OnShown()
    {
        // Each show returns to the current day, dropping an earlier choice. It runs before the day
        // list is shown, because the rows read SelectedDay for their colours.
        if (QuestPlayer.Quests?.CurrentDay is { } day) SelectDay(day);
        SelectedDayQuestWidget?.Show(null);
        AllDayQuestWidget?.Show(null);
    }

    public void SelectDay(QuestDay day)
    {
        SelectedDay = day;
        if (SelectedDayQuestWidget == null) return;
        // The day is set before Show so that the widget has the new day when it is shown.
        SelectedDayQuestWidget.Day = day;
        SelectedDayQuestWidget.Show(null);
    }
}
