namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>One task of a quest day; the collect, craft and place kinds derive from it. Its content comes with the day quests.</summary>
public class QuestTask
{
    /// <summary>The experience its reward gives, never negative; none until the day quests give tasks their rewards.</summary>
    public virtual int GetRewardExperience() => 0;
}
