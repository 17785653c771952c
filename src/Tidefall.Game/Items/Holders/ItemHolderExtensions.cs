using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Holders;

/// <summary>Amount, condition and ammunition rules of one holder; the null holder refuses or ignores them.</summary>
public static class ItemHolderExtensions
{
    /// <summary>Room left on this stack for <paramref name="item"/>: 0 for another item, never negative.</summary>
    public static int GetFreeSpaceFor(this ItemHolder holder, ItemBase item)
    {
        if (holder.IsNull || !holder.GetItem().IsSameItem(item)) return 0;
        return Math.Max(0, ItemStacking.MaxInSlot(item) - holder.GetAmount());
    }

    /// <summary>Removing the whole amount leaves 0, which empties the owning slot.</summary>
    public static bool TryRemoveAmount(this ItemHolder holder, int n)
    {
        if (holder.IsNull || holder.GetAmount() < n) return false;
        holder.SetAmount(holder.GetAmount() - n);
        holder.NotifySlot();
        return true;
    }

    public static bool TryAddAmount(this ItemHolder holder, int n)
    {
        if (holder.IsNull || ItemStacking.MaxInSlot(holder.GetItem()) - holder.GetAmount() < n) return false;
        holder.SetAmount(holder.GetAmount() + n);
        holder.NotifySlot();
        return true;
    }

    public static void SetCondition(this ItemHolder holder, float value, bool notify)
    {
        if (holder.ConditionProperty.IsNull) return;
        holder.ConditionProperty.Condition = Math.Clamp(value, 0f, 1f);
        if (notify) holder.NotifySlot();
    }

    public static bool IsBroken(this ItemHolder holder) => !holder.ConditionProperty.IsNull && holder.ConditionProperty.Condition < 0.01f;

    /// <summary>No lower limit: the count may go negative.</summary>
    public static bool TryRemoveAmmo(this ItemHolder holder, int n, bool notify)
    {
        if (holder.FireWeaponProperty.IsNull) return false;
        holder.FireWeaponProperty.Ammo -= n;
        if (notify) holder.NotifySlot();
        return true;
    }

    public static void AddAmmo(this ItemHolder holder, int n, bool notify)
    {
        if (holder.FireWeaponProperty.IsNull) return;
        holder.FireWeaponProperty.Ammo += n;
        if (notify) holder.NotifySlot();
    }
}
