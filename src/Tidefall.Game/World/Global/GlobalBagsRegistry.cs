using Tidefall.Host.Logging;

namespace Tidefall.Game.World.Global;

/// <summary>The player's dropped bags of every scene. Expired bags are removed after all bags have ticked.</summary>
public sealed class GlobalBagsRegistry(GlobalWorldController owner)
{
    public const string NoPlaceMessage = "The player has no map place: no bag is dropped";

    private readonly List<GlobalBagEntity> _bags = [];
    private readonly List<GlobalBagEntity> _removals = [];

    public event Action<GlobalBagEntity>? Added;

    public IReadOnlyList<GlobalBagEntity> Bags => _bags;

    public void Tick(float dt)
    {
        foreach (var bag in _bags) bag.ManualUpdate(dt);
        if (_removals.Count == 0) return;
        foreach (var bag in _removals) Remove(bag);
        _removals.Clear();
    }

    public void MarkForRemoval(GlobalBagEntity bag) => _removals.Add(bag);

    public void Remove(GlobalBagEntity bag)
    {
        if (_bags.Remove(bag)) bag.Destroy();
    }

    public void Add(GlobalBagEntity bag)
    {
        _bags.Add(bag);
        Added?.Invoke(bag);
    }

    /// <summary>
    /// A new bag at the player's place and position holding everything the player carries; null, with the items
    /// left on the player, while the player is at no place.
    /// </summary>
    public GlobalBagEntity? CreateBagAtPlayer()
    {
        var player = owner.BuiltPlayerEntity;
        if (player.Place == null)
        {
            Log.Error(NoPlaceMessage);
            return null;
        }
        var bag = new GlobalBagEntity(owner);
        bag.Init(player.Place, player.LocalPosition, player.Inventory.PlayerInventory.TakeAll());
        Add(bag);
        return bag;
    }

    /// <summary>With no bags the record's list is left as it is.</summary>
    public void Save(GameWorldSaveModel record)
    {
        if (_bags.Count == 0) return;
        record.PlayerBags = [.. _bags.Select(b => b.ToSaveModel())];
    }

    public void Load(GameWorldSaveModel record)
    {
        foreach (var saved in record.PlayerBags)
        {
            var bag = new GlobalBagEntity(owner);
            if (bag.InitFromSave(saved)) Add(bag);
        }
    }

    public void Clear()
    {
        _bags.Clear();
        _removals.Clear();
    }
}
