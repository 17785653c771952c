using Tidefall.Game.Items.Holders;
using Tidefall.Game.Player.Equipment;

namespace Tidefall.Game.Player.Weapons;

/// <summary>The wear of one use of a breakable weapon; a weapon that breaks leaves the hands.</summary>
public static class WeaponWear
{
    public static void Apply(ItemHolder holder, PlayerViewEquipmentComponent equipment)
    {
        var conditions = holder.GetItem().ConditionProperties;
        if (conditions == null || !conditions.IsBreakable || holder.ConditionProperty.IsNull || conditions.MaxConditionPoints <= 0) return;
        holder.SetCondition(holder.ConditionProperty.Condition - conditions.SelfdestroyPoints / conditions.MaxConditionPoints, notify: true);
        if (holder.IsBroken()) equipment.Unequip();
    }
}
