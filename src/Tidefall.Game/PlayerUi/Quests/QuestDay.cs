namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>One day of the day quests: a group of tasks played together. Its content comes with the day quests.</summary>
public sealed class QuestDay
{
}
