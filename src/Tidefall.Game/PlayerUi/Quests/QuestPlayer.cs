using Tidefall.Game.World;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>The quest views' way to the world player's day quests.</summary>
public static class QuestPlayer
{
    public const string PanelName = PlayerViewUiComponent.DayQuestPanelName;

    public static PlayerQuestController? Quests => GlobalWorldController.Instance?.PlayerEntity?.Quests;

    /// <summary>Through the level's player view, which holds the panel like the player's other large panels.</summary>
    public static void OpenPanel() => LevelPlayerView.Current?.Ui?.OpenDayQuestPanel();
}
