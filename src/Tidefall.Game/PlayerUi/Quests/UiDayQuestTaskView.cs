/*
 * Draws one task row in one of three states: in progress, completed with its reward waiting, or
 * collected. Bind stores the task and Refresh redraws everything from it, so the row keeps no
 * state of its own beyond the task. A tap goes to the parent widget, which receives the task
 * whatever its state.
 */
using System.Globalization;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>One task of the selected day: what to do, how far, and its rewards; a tap collects a completed one.</summary>
public sealed class UiDayQuestTaskView : UiBaseWidgetView
{
    public UiSprite? TaskIcon { get; set; }

    public UiSprite? TaskCompletedIcon { get; set; }

    public UiSprite? TaskRewardXpIcon { get; set; }

    public UiSprite? TaskRewardItemIcon { get; set; }

    public UiLabel? TaskTitle { get; set; }

    public UiLabel? TaskProgress { get; set; }

    public UiLabel? TaskRewardXpAmountLabel { get; set; }

    public UiLabel? TaskRewardItemAmountLabel { get; set; }

    public QuestTask? Task { get; private set; }

    protected override void OnInitialized() => UiEventListener.Get(Root).Clicked += () =>
    {
        // Task is read at the time of the tap, so a row bound again reports its present task.
        if (Task != null && ParentView is UiSelectedDayQuestWidget owner) owner.OnTaskClicked(Task);
    };

    public void Bind(QuestTask task)
    {
        Task = task;
        Refresh();
    }

    /// <summary>
    /// Redraws from the task's present values and does nothing before the first Bind. Widgets the
    /// template lacks are skipped one by one, so a partial layout still shows the rest.
    /// </summary>
    public void Refresh()
    {
        if (Task is not { } task) return;
        if (TaskIcon != null)
        {
            SpriteDataHelper.SetSprite(TaskIcon, task.GetIcon());
            SpriteDataHelper.FitSprite(TaskIcon, 125, 125);
        }
        if (TaskTitle != null) TaskTitle.Text = QuestTaskTexts.GetTaskTitle(task).ToUpperInvariant();
        TaskCompletedIcon?.SceneObject.SetActive(task.RewardCollected);
        // Collected is tested first because such a task is also completed, and would otherwise
        // still offer its reward.
        if (task.RewardCollected)
        {
            Paint(TaskCompletedIcon, "quest_task_completed_marker_color");
            Paint(TaskTitle, "quest_task_completed_description_text_color");
            SetProgress(Localization.Get("ui-task_done"), "quest_task_completed_text_color");
            Paint(TaskIcon, "quest_task_completed_icon_color");
            // Both rewards are hidden and the method returns, so nothing below can turn them on
            // again.
            ShowReward(TaskRewardXpIcon, TaskRewardXpAmountLabel, false);
            ShowReward(TaskRewardItemIcon, TaskRewardItemAmountLabel, false);
            return;
        }
        // The normal colours are set explicitly because the same row may have been painted as
        // collected for an earlier task.
        Paint(TaskIcon, "quest_task_icon_color");
        Paint(TaskTitle, "quest_task_description_text_color");
        // With a target of 6, progress 3 shows the counts, while progress 6 shows the prompt to
        // collect the reward.
        if (task.IsCompleted()) SetProgress(Localization.Get("ui-collect_reward_for_task"), "quest_task_completed_collect_reward_text_color");
        else SetProgress(QuestTaskTexts.GetProgressText(task), "quest_task_text_color");
        var item = task.GetRewardItem();
        // Visibility is set both ways, so a reward item left from a previous binding disappears
        // when this task has none.
        ShowReward(TaskRewardItemIcon, TaskRewardItemAmountLabel, !item.IsNull);
        if (!item.IsNull)
        {
            if (TaskRewardItemIcon != null)
            {
                SpriteDataHelper.SetSprite(TaskRewardItemIcon, item.CommonItemProperties.Icon);
                SpriteDataHelper.FitSprite(TaskRewardItemIcon, 58, 58);
            }
            if (TaskRewardItemAmountLabel != null) TaskRewardItemAmountLabel.Text = task.GetRewardItemAmount().ToString(CultureInfo.InvariantCulture);
        }
        // Experience is shown even when it is 0, unlike the item; this also brings it back after a
        // collected task hid it.
        ShowReward(TaskRewardXpIcon, TaskRewardXpAmountLabel, true);
        if (TaskRewardXpAmountLabel != null) TaskRewardXpAmountLabel.Text = task.GetRewardExperience().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Text and colour change together so that the label can't keep the colour of another state.
    /// </summary>
    private void SetProgress(string text, string color)
    {
        if (TaskProgress == null) return;
        TaskProgress.Text = text.ToUpperInvariant();
        Paint(TaskProgress, color);
    }

    /// <summary>
    /// Icon and amount are switched as a pair; either may be missing from the template.
    /// </summary>
    private static void ShowReward(UiWidget? icon, UiWidget? label, bool shown)
    {
        icon?.SceneObject.SetActive(shown);
        label?.SceneObject.SetActive(shown);
    }

    private static void Paint(UiWidget? widget, string color)
    {
        if (widget != null) widget.Color = UiColorSchemeRegistry.GetColor(color);
    }
}
