using Tidefall.Game.World;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>The quest views' way to the world player's day quests.</summary>
public static class QuestPlayer
{
    public const string PanelName = "DayQuestPanel";

    public static PlayerQuestController? Quests => GlobalWorldController.Instance?.PlayerEntity?.Quests;

    public static void OpenPanel() => Ui.DisplayManager.Instance?.OpenPanel(PanelName, null);
}
