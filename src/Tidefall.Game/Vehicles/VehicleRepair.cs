using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Vehicles;

/// <summary>Repair with metal fragments, shared by car bodies and boat engines: one fragment a point, up to 100.</summary>
public static class VehicleRepair
{
    public const float MaxCondition = 100f;

    /// <summary>
    /// Uses the fragments of <paramref name="slot"/> that the missing points need and returns the new condition;
    /// false, with the condition unchanged, when the slot holds none.
    /// </summary>
    public static bool TryRepair(ItemHolderSlot slot, ref float condition)
    {
        var fragments = ItemBaseManager.GetInstance().GetItem(VehicleItemNames.MetalFragment);
        var have = slot.GetAmountOf(fragments);
        if (have <= 0) return false;
        var missing = (int)(MaxCondition - MathF.Floor(condition));
        if (missing < have)
        {
            slot.TryRemoveAmount(missing);
            condition = MaxCondition;
            return true;
        }
        // The floor would let a fractional condition pass 100 by that fraction.
        condition = MathF.Min(MaxCondition, condition + have);
        slot.SetItemHolder(ItemHolder.NullHolder);
        return true;
    }
}
