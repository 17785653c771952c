/*
 * Shows the current task on the HUD and keeps it up to date while the view is visible. Showing the
 * view subscribes it to quest events and language changes and draws once; hiding or destroying it
 * drops both. Every trigger ends in Redraw, which looks the task up afresh through QuestPlayer.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>The current day's current task on the HUD, redrawn on every task change and language switch.</summary>
public sealed class UiFullDayQuestInfoHudView : UiBaseWidgetView, IEventBusListener
{
    private readonly QuestEventsSubscription _subscription;

    public UiFullDayQuestInfoHudView() => _subscription = new QuestEventsSubscription(this);

    public UiSprite? TaskIcon { get; set; }

    public UiLabel? TaskTitle { get; set; }

    public UiLabel? TaskProgress { get; set; }

    public SceneObject? OpenDayQuestsPanelButton { get; set; }

    public SceneObject? OpenSmallDayQuestInfoViewButton { get; set; }

    public QuestTask? ShownTask { get; private set; }

    protected override void OnInitialized()
    {
        if (OpenDayQuestsPanelButton != null) UiEventListener.Get(OpenDayQuestsPanelButton).Clicked += QuestPlayer.OpenPanel;
        // The parent is looked up at the click; without a UiDayQuestHudWidget above it the button
        // does nothing.
        if (OpenSmallDayQuestInfoViewButton != null)
            UiEventListener.Get(OpenSmallDayQuestInfoViewButton).Clicked += () => (ParentView as UiDayQuestHudWidget)?.ShowSmallView();
    }

    protected override void OnShown()
    {
        // Subscribing comes before the first draw; Set ignores a repeated call, so showing an
        // already shown view adds no second subscription.
        _subscription.Set(true);
        // The task's texts are the language's: a switch in the options redraws them.
        Localization.LanguageChanged -= Redraw;
        // The handler was removed just above, so repeated shows leave one handler and one redraw
        // per language switch.
        Localization.LanguageChanged += Redraw;
        Redraw();
    }

    protected override void OnHide() => StopListening();

    protected override void OnDestroyView() => StopListening();

    /// <summary>
    /// Runs on both hide and destroy, and may run twice: Set returns early and removing an absent
    /// handler does nothing. Without it the static event would keep a reference to this view and go
    /// on redrawing it.
    /// </summary>
    private void StopListening()
    {
        _subscription.Set(false);
        Localization.LanguageChanged -= Redraw;
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        // Other messages of the quest topic, such as QuestDayTaskCompleted, cause no redraw by
        // themselves.
        if (message.Name == EventBusNames.QuestEvents.QuestTaskChanged) Redraw();
    }

    private void Redraw()
    {
        // Null without a world player or a current day, or when the day has no tasks. Once all
        // tasks are completed, QuestDay's selection falls back to the first.
        ShownTask = QuestPlayer.Quests?.CurrentDay?.GetCurrentTask();
        // With no task the widgets keep what was last drawn; only ShownTask becomes null.
        if (ShownTask is not { } task) return;
        if (TaskIcon != null)
        {
            SpriteDataHelper.SetSprite(TaskIcon, task.GetIcon());
            SpriteDataHelper.FitSprite(TaskIcon, 90, 90);
        }
        if (TaskTitle != null) TaskTitle.Text = QuestTaskTexts.GetTaskTitle(task);
        // The done text appears as soon as the target is reached, whether or not the reward was
        // collected.
        if (TaskProgress != null) TaskProgress.Text = task.IsCompleted() ? Localization.Get("ui-task_done") : QuestTaskTexts.GetProgressText(task);
    }
}
