using Tidefall.Game.Items.Slots;

namespace Tidefall.Game.Items.Holders;

/// <summary>
/// The holder of an empty slot: the null item, amount 1. It is shared by every slot of every engine, so it ignores
/// amount and slot changes, and its amount is fixed rather than locked (it outlives the run offset that locked
/// values depend on).
/// </summary>
public sealed class NullItemHolder : ItemHolder
{
    internal NullItemHolder()
    {
    }

    public override int GetAmount() => 1;

    public override void SetAmount(int amount)
    {
    }

    public override void SetSlot(ItemHolderSlot? slot)
    {
    }
}
