using Tidefall.Game.Items.Templates;
using Tidefall.Game.World;

namespace Tidefall.Game.Frontend.Shop;

/// <summary>Checks and takes the price of a shop item and hands the goods to the player's inbox.</summary>
public sealed class ShopPurchaseHelper(ShopManager owner)
{
    public bool CanAfford(ShopItemModel item, int count)
    {
        var price = item.Price.GetValue();
        return price >= 0 && PlayerMoneyModel.GetInstance().GetMoney() >= count * price;
    }

    /// <summary>Does nothing when the total is not covered or is negative.</summary>
    public void Pay(ShopItemModel item, int count)
    {
        var wallet = PlayerMoneyModel.GetInstance();
        var total = count * item.Price.GetValue();
        var balance = wallet.GetMoney();
        if (balance >= total && total >= 0) wallet.SetMoney(balance - total, -total);
    }

    public Dictionary<ItemBase, int> GetItemsToGive(ShopItemModel item, int count)
    {
        var items = new Dictionary<ItemBase, int>();
        foreach (var (template, amount) in item.PackageContents) items[template] = count * amount;
        return items;
    }

    /// <summary>Check, payment and delivery in one call; the goods go to the inbox, which shows its own notice.</summary>
    public bool TryBuy(ShopItemModel item, int count)
    {
        if (!owner.PurchaseHelper.CanAfford(item, count)) return false;
        Pay(item, count);
        GlobalWorldController.Instance?.PlayerEntity?.Inbox.AddItems(GetItemsToGive(item, count), true);
        return true;
    }
}
