using System.Numerics;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Player.Saving;
using Tidefall.Game.World.Time;
using Tidefall.Game.World.Travel;
using Tidefall.Host.Logging;

namespace Tidefall.Game.World.Global;

/// <summary>A bag the player dropped: where it lies, what it holds and how long it stays (an hour of world ticks).</summary>
public sealed class GlobalBagEntity(GlobalWorldController owner) : GlobalEntity(owner)
{
    public const int SlotCount = 30;
    public const float LifetimeSeconds = 3600f;

    public Inventory Inventory { get; set; } = new(SlotCount);

    public float Lifetime { get; set; } = LifetimeSeconds;

    /// <summary>Holds every holder: past its 30 slots the bag grows, so a death loses nothing.</summary>
    public void Init(GlobalMapPlace place, Vector3 position, IEnumerable<ItemHolder> holders)
    {
        Place = place;
        SetLocalPosition(position);
        Lifetime = LifetimeSeconds;
        Inventory = new Inventory(SlotCount);
        foreach (var holder in holders) AddHolder(holder);
    }

    /// <summary>False, with a log line, when the record's scene is no map place; the bag is then not made.</summary>
    public bool InitFromSave(PlayerBagSaveModel record)
    {
        var place = Owner.Places.FindPlace(record.SceneName);
        if (place == null)
        {
            Log.Warning($"GameWorldSaveModel: PlayerBags: the scene \"{record.SceneName}\" is no map place; the bag is skipped");
            return false;
        }
        Place = place;
        SetLocalPosition(record.Position);
        // The hour restarts at each load, less the time the game was closed.
        Lifetime = LifetimeSeconds - (float)(GameTimeController.GetUtcNow() - record.PlaceTime.ToUniversalTime()).TotalSeconds;
        if (record.InventoryData != null)
        {
            Inventory = Inventory.FromSaveModel(record.InventoryData);
            return true;
        }
        Inventory = new Inventory(SlotCount);
        foreach (var item in record.LegacyItems ?? []) AddHolder(ItemHolderFactory.GetInstance().CreateFromSaveModel(item));
        return true;
    }

    public PlayerBagSaveModel ToSaveModel() => new()
    {
        SceneName = Place?.Scene.SceneName ?? "",
        Position = LocalPosition,
        InventoryData = Inventory.ToSaveModel(),
        PlaceTime = GameTimeController.GetUtcNow(),
    };

    /// <summary>Used when the scene snaps the bag to the ground.</summary>
    public void SetLocalPosition(Vector3 position)
    {
        LocalPosition = position;
        if (Place != null) MapPosition = Place.LocalToMap(position);
    }

    protected override void OnManualUpdate(float dt)
    {
        Lifetime -= dt;
        if (Lifetime <= 0) Owner.Entities.Bags.MarkForRemoval(this);
    }

    private void AddHolder(ItemHolder holder)
    {
        if (holder.IsNull) return;
        if (Inventory.AddItemHolder(holder) == 0) return;
        Inventory.GrowTo(Inventory.GetSlotCount() + 1, false);
        Inventory.AddItemHolder(holder);
    }
}
