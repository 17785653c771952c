/*
 * Names the task kinds; QuestDay creates no task for None.
 */
namespace Tidefall.Game.PlayerUi.Quests;

public enum TaskType
{
    None = 0,
    Collect = 1,
    Craft = 2,
    PlaceItem = 3,
}
