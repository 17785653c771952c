/*
 * Draws one row of the day list: its title in the colour of its state. Both the state and the tap
 * go through the parent UiAllDayQuestWidget, so under any other parent the row neither draws nor
 * reacts.
 */
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>One day in the quest panel's list, coloured selected, open or locked.</summary>
public sealed class UiDayQuestView : UiBaseWidgetView
{
    public UiLabel? Title { get; set; }

    public QuestDay? Day { get; private set; }

    protected override void OnInitialized() => UiEventListener.Get(Root).Clicked += () =>
    {
        if (Day != null && ParentView is UiAllDayQuestWidget owner) owner.OnDayClicked(Day);
    };

    public void Bind(QuestDay day)
    {
        Day = day;
        Refresh();
    }

    public void Refresh()
    {
        if (Day == null || Title == null || ParentView is not UiAllDayQuestWidget owner) return;
        // Selection is tested first, since a selected day is normally unlocked too; a day that is
        // neither selected nor unlocked gets the locked colour.
        var color = owner.IsSelected(Day) ? "quest_day_active_color" : owner.IsUnlocked(Day) ? "quest_day_unlocked_color" : "quest_day_locked_color";
        Title.Color = UiColorSchemeRegistry.GetColor(color);
        Title.Text = Localization.Get(Day.Template.LocalizedTitle);
    }
}
