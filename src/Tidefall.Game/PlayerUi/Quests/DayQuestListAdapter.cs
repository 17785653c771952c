using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>The days of the quest panel's list, copied once: the day list does not change during a game.</summary>
public sealed class DayQuestListAdapter : QuestViewListAdapter<QuestDay, UiDayQuestView>
{
    public const string RowTemplate = "DayQuestViewWidget";

    public DayQuestListAdapter(UiBaseView owner, IEnumerable<QuestDay> days)
        : base(owner, RowTemplate) => Items = [.. days];

    protected override void Bind(UiDayQuestView view, QuestDay item) => view.Bind(item);
}
