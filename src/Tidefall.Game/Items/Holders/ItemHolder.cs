using Tidefall.Game.Core.LockedValues;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Holders;

/// <summary>
/// One stack of items: its template, amount, and the condition and fire-weapon state the template asks for. A holder
/// moves between slots as one object and knows the slot that last received it.
/// </summary>
public class ItemHolder
{
    private readonly ItemBase _item;
    private readonly LockedAmount _amount = new();
    private ItemHolderSlot? _slot;
    private ItemHolderSaveModel? _record;

    public ItemHolder(ItemBase item)
    {
        _item = item;
        _amount.SetValue(1);
        ConditionProperty = !item.IsNull && item.ConditionProperties.IsPresent ? new ConditionProperty() : ConditionProperty.Null;
        FireWeaponProperty = !item.IsNull && item.FireWeaponLinkProperties.IsPresent ? new FireWeaponProperty() : FireWeaponProperty.Null;
    }

    /// <summary>
    /// The null holder's: it locks no amount, as the locked values follow the offset of one run while the null
    /// holder is shared by every engine of the process.
    /// </summary>
    private protected ItemHolder()
    {
        _item = ItemBase.NullItem;
        ConditionProperty = ConditionProperty.Null;
        FireWeaponProperty = FireWeaponProperty.Null;
    }

    /// <summary>The shared holder of an empty slot.</summary>
    public static ItemHolder NullHolder { get; } = new NullItemHolder();

    public FireWeaponProperty FireWeaponProperty { get; }

    public ConditionProperty ConditionProperty { get; }

    public bool IsNull => ReferenceEquals(this, NullHolder);

    public ItemBase GetItem() => _item;

    public virtual int GetAmount() => _amount.GetValue();

    /// <summary>Notifies nobody; see <see cref="NotifySlot"/>.</summary>
    public virtual void SetAmount(int amount) => _amount.SetValue(amount);

    public ItemHolderSlot? GetSlot() => _slot;

    public virtual void SetSlot(ItemHolderSlot? slot) => _slot = slot;

    public void NotifySlot() => _slot?.OnItemChanged();

    /// <summary>
    /// The same cached record on every call, refreshed with the current values; the shared null holder gives a new
    /// record each time, so saves never share one.
    /// </summary>
    public ItemHolderSaveModel ToSaveModel()
    {
        var record = IsNull ? ItemHolderSaveModel.FromJson(null) : _record ??= ItemHolderSaveModel.FromJson(null);
        record.ItemName = _item.GetName();
        record.Amount = GetAmount();
        if (!FireWeaponProperty.IsNull) record.FireWeaponProperty = FireWeaponProperty.ToSaveModel();
        if (!ConditionProperty.IsNull) record.ConditionProperty = ConditionProperty.ToSaveModel();
        return record;
    }

    /// <summary>Sub-records for state this holder's item does not have are ignored.</summary>
    public void ApplySaveModel(ItemHolderSaveModel record)
    {
        SetAmount(record.Amount);
        if (!FireWeaponProperty.IsNull && record.FireWeaponProperty != null) FireWeaponProperty.ApplySaveModel(record.FireWeaponProperty);
        if (!ConditionProperty.IsNull && record.ConditionProperty != null) ConditionProperty.ApplySaveModel(record.ConditionProperty);
    }

    public override string ToString() => $"{_item.GetName()} x{GetAmount()}";
}
