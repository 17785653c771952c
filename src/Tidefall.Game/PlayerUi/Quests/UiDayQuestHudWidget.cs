using Tidefall.Game.Player.Equipment;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>The HUD's quest widget: the current task in full, or folded to a small button.</summary>
public sealed class UiDayQuestHudWidget : UiBaseWidgetView
{
    public UiSmallDayQuestInfoHudView? SmallView { get; set; }

    public UiFullDayQuestInfoHudView? FullView { get; set; }

    public UiSprite? TaskIcon { get; set; }

    protected override void OnInitialized()
    {
        SmallView?.InitWidget(this, null);
        FullView?.InitWidget(this, null);
        SmallView?.Hide();
        FullView?.Show(null);
    }

    public void ShowFullView()
    {
        SmallView?.Hide();
        FullView?.Show(null);
    }

    public void ShowSmallView()
    {
        FullView?.Hide();
        SmallView?.Show(null);
    }

    /// <summary>The quest widget looks the same in every HUD mode.</summary>
    public void SetHudMode(PlayerHudMode mode)
    {
    }
}
