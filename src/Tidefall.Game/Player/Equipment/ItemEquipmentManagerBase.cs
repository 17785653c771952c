using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Player.Equipment;

/// <summary>
/// Base of the managers of one kind of usable item. The equipment component drives them only through the
/// non-virtual operations, which wrap the hooks.
/// </summary>
public abstract class ItemEquipmentManagerBase : Component
{
    public PlayerViewEquipmentComponent? Owner { get; private set; }

    public ItemHolder Item { get; private set; } = ItemHolder.NullHolder;

    public void Init(PlayerViewEquipmentComponent owner)
    {
        Owner = owner;
        OnInit();
    }

    public void SetItem(ItemHolder holder)
    {
        Item = holder;
        OnItemSet();
    }

    public ItemHolder GetItem() => Item;

    public void Equip() => OnEquip();

    public void Unequip() => OnUnequip();

    public void Interrupt() => OnInterrupt();

    public void Tick(float dt) => OnTick(dt);

    public void Dispose()
    {
        OnUnequip();
        OnDispose();
    }

    public virtual bool Accepts(ItemHolder holder) => false;

    public virtual bool IsAllowedUnderwater(ItemHolder holder) => false;

    protected virtual void OnInit()
    {
    }

    protected virtual void OnItemSet()
    {
    }

    protected virtual void OnEquip()
    {
    }

    protected virtual void OnUnequip()
    {
    }

    protected virtual void OnInterrupt()
    {
    }

    protected virtual void OnTick(float dt)
    {
    }

    protected virtual void OnDispose()
    {
    }

    /// <summary>Not null and not broken (a holder with its own condition breaks below 0.01), of that use category.</summary>
    protected static bool IsUsable(ItemHolder holder, PlayerUseItemCategory category) =>
        !holder.IsNull && !holder.IsBroken() && holder.GetItem().CommonItemProperties.PlayerUseItemCategory == category;

    /// <summary>
    /// Not null, not a breakable item worn to 0.05 or less, of that use category. The condition is widened to double
    /// first, so a float 0.05 counts as just above.
    /// </summary>
    protected static bool IsPlaceable(ItemHolder holder, PlayerUseItemCategory category)
    {
        if (holder.IsNull) return false;
        var item = holder.GetItem();
        if (item.ConditionProperties.IsBreakable && !holder.ConditionProperty.IsNull && (double)holder.ConditionProperty.Condition <= 0.05) return false;
        return item.CommonItemProperties.PlayerUseItemCategory == category;
    }
}
