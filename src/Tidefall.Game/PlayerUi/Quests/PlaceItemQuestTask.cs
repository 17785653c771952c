using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>Places a number of an item in the world, one per placement.</summary>
public sealed class PlaceItemQuestTask(QuestTaskTemplate template) : QuestTask(template)
{
    /// <summary>True whenever the placed item is the target.</summary>
    public bool Update(ItemBase placed)
    {
        if (!TargetItem.IsSameItem(placed)) return false;
        Progress = ClampToTarget(Progress + 1);
        return true;
    }
}
