using System.Globalization;
using Tidefall.Host.Localization;
using Tidefall.Host.Logging;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>The texts every quest view shows of a task.</summary>
public static class QuestTaskTexts
{
    /// <summary>The kind of task and its target item, as in COLLECT "WOOD".</summary>
    public static string GetTaskTitle(QuestTask task)
    {
        var kind = task.GetTaskType() switch
        {
            TaskType.PlaceItem => "ui-task_place",
            TaskType.Craft => "ui-task_craft",
            TaskType.Collect => "ui-task_collect",
            _ => null,
        };
        if (kind == null)
        {
            Log.Error("Unexpected task type " + task.GetTaskType());
            return "";
        }
        var item = Localization.Get(task.TargetItem.CommonItemProperties.LocalizedName ?? "").ToUpperInvariant();
        return $"{Localization.Get(kind)} \"{item}\"";
    }

    /// <summary>"Progress 3/6"; a localized text that is itself a "{0}/{1}" pattern is filled with the counts instead.</summary>
    public static string GetProgressText(QuestTask task)
    {
        var label = Localization.Get("ui-task_progress");
        return label.Contains("{0}", StringComparison.Ordinal)
            ? string.Format(CultureInfo.InvariantCulture, label, task.Progress, task.GetTargetAmount())
            : string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", label, task.Progress, task.GetTargetAmount());
    }
}
