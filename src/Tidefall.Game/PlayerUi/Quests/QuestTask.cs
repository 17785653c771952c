namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>One task of a quest day; the collect, craft and place kinds derive from it. Its content comes with the day quests.</summary>
public class QuestTask
{
}
