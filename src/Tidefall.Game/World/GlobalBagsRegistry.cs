using Tidefall.Game.Items;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World;

/// <summary>The player's dropped bags, of every scene.</summary>
public sealed class GlobalBagsRegistry(GlobalPlayerEntity player)
{
    public const string NoPlaceMessage = "The player has no map place: no bag is dropped";

    private readonly List<GlobalBagEntity> _bags = [];

    public IReadOnlyList<GlobalBagEntity> Bags => _bags;

    public void Add(GlobalBagEntity bag) => _bags.Add(bag);

    /// <summary>
    /// A new bag at the player's place and position holding every item of the player's inventory, registered; null,
    /// with the items left on the player, while the player is at no place.
    /// </summary>
    public GlobalBagEntity? CreateBagAtPlayer()
    {
        if (player.CurrentPlace == null)
        {
            Log.Error(NoPlaceMessage);
            return null;
        }
        // One bag slot per taken holder, so stack limits can never leave an item behind.
        var slots = player.Inventory?.GetSlots().Where(s => !s.IsEmpty).ToList() ?? [];
        var inventory = new Inventory(slots.Count);
        for (var i = 0; i < slots.Count; i++)
        {
            var holder = slots[i].GetItemHolder();
            slots[i].SetItemHolder(ItemHolder.NullHolder);
            inventory.GetSlots()[i].SetItemHolder(holder);
        }
        var bag = new GlobalBagEntity(player.CurrentPlace, player.LocalPosition, inventory);
        _bags.Add(bag);
        return bag;
    }
}
