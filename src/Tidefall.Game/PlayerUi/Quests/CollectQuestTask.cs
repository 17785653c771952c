using Tidefall.Game.Items.Inventories;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>Holds a number of an item: the progress follows the inventory's count until the task is completed.</summary>
public sealed class CollectQuestTask(QuestTaskTemplate template) : QuestTask(template)
{
    /// <summary>True when the count changed the progress.</summary>
    public bool Update(IInventory inventory)
    {
        var progress = ClampToTarget(inventory.CountItem(TargetItem));
        if (progress == Progress) return false;
        Progress = progress;
        return true;
    }
}
