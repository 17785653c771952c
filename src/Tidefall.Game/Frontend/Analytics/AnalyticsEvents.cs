/*
 * Holds the strings that the analytics code writes to the event log as event names, parameter
 * names and a few values. They go out verbatim, so changing one separates new log lines from those
 * already written under the old name.
 */
namespace Tidefall.Game.Frontend.Analytics;

/// <summary>The names of the events and parameters the game reports.</summary>
public static class AnalyticsEvents
{
    public const string NewGameStarted = "new_game_started";
    public const string AppVersion = "app_version";
    public const string LevelUp = "level_up";
    public const string Level = "level";
    public const string Time = "time";
    public const string TotalPlayTime = "total_play_time";
    /// <summary>
    /// Takes the version with dots turned into underscores, then "new" or "old": version 1.2.0 and
    /// a new player give "v_1_2_0_new_play_time".
    /// </summary>
    public const string VersionPlayTimeFormat = "v_{0}_{1}_play_time";
    public const string OldVersionPlayedTimeFormat = "v_{0}_played_time";
    public const string NewPlayer = "new";
    public const string OldPlayer = "old";
    public const string QuestDayDone = "quest_day_done";
    public const string QuestDayTaskCompleted = "quest_day_task_completed";
    public const string QuestCompleted = "quest_completed";
    public const string QuestDayTaskRewardCollected = "quest_day_task_reward_collected";
    public const string QuestRewardCollected = "quest_reward_collected";
    public const string QuestDayId = "quest_day_id";
    public const string QuestDayTaskId = "quest_day_task_id";
    public const string QuestDayTaskIndex = "quest_day_task_index";
    /// <summary>
    /// A parameter name, not an event; its value is the day id and the task index joined by an
    /// underscore.
    /// </summary>
    public const string SurvivalBookQuest = "survival_book_quest";
    public const string StartSession = "start_session";
    public const string ScreenView = "screen_view";
    public const string ScreenName = "screen_name";
    public const string EventAction = "eventAction";
    public const string EventLabel = "eventLabel";
    public const string Value = "value";
}
