using Tidefall.Game.Items.Templates;

namespace Tidefall.Game.Items.Holders;

/// <summary>Makes every holder of the game; the null item always gives the shared null holder.</summary>
public sealed class ItemHolderFactory
{
    private static readonly ItemHolderFactory Instance = new();

    private ItemHolderFactory()
    {
    }

    public static ItemHolderFactory GetInstance() => Instance;

    public ItemHolder Create(ItemBase item) => item.IsNull ? ItemHolder.NullHolder : new ItemHolder(item);

    /// <summary>Any amount, not limited to "max_in_slot".</summary>
    public ItemHolder CreateWithAmount(ItemBase item, int amount)
    {
        if (item.IsNull) return ItemHolder.NullHolder;
        var holder = new ItemHolder(item);
        holder.SetAmount(amount);
        return holder;
    }

    public ItemHolder CreateByNameOnly(string? name) => Create(ItemBaseManager.GetInstance().GetItem(name));

    public ItemHolder CreateByName(string? name, int amount) => CreateWithAmount(ItemBaseManager.GetInstance().GetItem(name), amount);

    /// <summary>An item name the catalogue does not know gives the null holder, with the catalogue's warning.</summary>
    public ItemHolder CreateFromSaveModel(ItemHolderSaveModel record)
    {
        var holder = CreateByNameOnly(record.ItemName);
        if (!holder.IsNull) holder.ApplySaveModel(record);
        return holder;
    }
}
