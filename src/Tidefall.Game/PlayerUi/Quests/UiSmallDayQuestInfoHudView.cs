/*
 * Wires two buttons once at initialization, each optional: one opens the quest panel, the other
 * asks the parent HUD widget for its full view.
 */
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>The folded quest widget: open the quest panel, or unfold.</summary>
public sealed class UiSmallDayQuestInfoHudView : UiBaseWidgetView
{
    public SceneObject? OpenDayQuestsPanelButton { get; set; }

    public SceneObject? OpenFullDayQuestInfoViewButton { get; set; }

    protected override void OnInitialized()
    {
        if (OpenDayQuestsPanelButton != null) UiEventListener.Get(OpenDayQuestsPanelButton).Clicked += QuestPlayer.OpenPanel;
        // The parent is looked up at the click, not here; under any other kind of parent the click
        // does nothing.
        if (OpenFullDayQuestInfoViewButton != null)
            UiEventListener.Get(OpenFullDayQuestInfoViewButton).Clicked += () => (ParentView as UiDayQuestHudWidget)?.ShowFullView();
    }
}
