using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>Crafts a number of an item, by hand or at a workbench.</summary>
public sealed class CraftQuestTask(QuestTaskTemplate template) : QuestTask(template)
{
    /// <summary>True whenever the crafted item is the target.</summary>
    public bool Update(ItemBase crafted, int amount)
    {
        if (!TargetItem.IsSameItem(crafted)) return false;
        Progress = ClampToTarget(Progress + amount);
        return true;
    }
}
