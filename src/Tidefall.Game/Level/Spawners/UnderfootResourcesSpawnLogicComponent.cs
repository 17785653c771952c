/*
 * Works from Update: when the cooldown ends it adds the step since the last check to the distance
 * walked, and past 10 units it refills the pools, places items ahead and lets go of far ones.
 * NewLevel must come before Restore, because it loads the saved counts and builds the pools that
 * Restore then fills. Event bus messages change what the next pass reads: the active location
 * modifiers and the list of placed items.
 */
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.World.WorldItems;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Level.Spawners;

/// <summary>
/// Keeps the ground ahead of a walking player stocked with small pickups from four slowly refilling pools. Items
/// left far behind give their unit back; a Forest location adds wood, and a replacing location stops the rest.
/// </summary>
public sealed class UnderfootResourcesSpawnLogicComponent : LevelLogicPreplacedController, IEventBusListener
{
    public const string SaveKey = "UnderfootResourcesSpawnSaveModel";
    public const string RemainingKey = "remaining_resources";
    /// <summary>
    /// The square of 40 units. A new item lies at most about 33.5 away on the flat (30 ahead, 15
    /// aside), so the pass that placed it does not release it again.
    /// </summary>
    public const float SqrDistanceToRemove = 1600f;
    public const float DistanceToSpawn = 30f;
    public const float SideSpread = 15f;
    public const float CheckInterval = 3f;
    public const float WalkToCheck = 10f;

    /// <summary>
    /// Seconds is the time for one unit, so an empty stone pool takes 15 x 180 = 2700 s to fill.
    /// The order here is the order in which SpawnAhead tries the kinds.
    /// </summary>
    private static readonly (string Key, int Size, int Cap, float Seconds)[] PoolTable =
    [
        ("water_bottle", 1, 1, 600), ("stone", 15, 3, 180), ("wood", 20, 4, 120), ("banana", 3, 1, 60),
    ];

    private const string Wood = "wood";

    private Vector3 _movement;
    private Vector3 _lastPosition;
    private float _walked;
    private Vector3 _direction;
    private Vector3 _sideA;
    private Vector3 _sideB;

    public Transform? FollowTransform { get; set; }

    public Dictionary<string, int> RemainingAmountResources { get; private set; } = [];

    public OrderedDictionary<string, UnderfootResourcePool> SpawnData { get; } = new(StringComparer.Ordinal);

    public List<WorldItem> SpawnedItems { get; } = [];

    public List<LocationModifier> ActiveModifiers { get; } = [];

    public float CooldownTimer { get; private set; } = 1f;

    public override void Init()
    {
        FollowTransform = LevelManager.Instance?.Player;
        if (FollowTransform != null) _lastPosition = FollowTransform.Position;
    }

    public override void NewLevel()
    {
        RemainingAmountResources = Store?.Get(SaveKey).GetIntDictionary(RemainingKey) ?? [];
        SetupPools();
        EventBusController.GetInstance().Subscribe(Topic.ZoneStateUpdate, this);
        EventBusController.GetInstance().Subscribe(Topic.WorldItemEvents, this);
    }

    public override void Restore(double offlineSeconds)
    {
        foreach (var (name, count) in RemainingAmountResources)
        {
            // Names with no pool are skipped, and pools with no saved count stay full. Stone saved
            // at 5 with 600 s offline gains 3 units, to 8, and keeps 60 s towards the next.
            if (!SpawnData.TryGetValue(name, out var pool)) continue;
            pool.Available = count;
            pool.Regenerate((float)offlineSeconds);
        }
    }

    public override void Save()
    {
        RemainingAmountResources.Clear();
        var remaining = new JsonNode(JsonNodeKind.Object);
        foreach (var (name, pool) in SpawnData)
        {
            RemainingAmountResources[name] = pool.Available;
            remaining.AddField(name, pool.Available);
        }
        var record = new JsonNode(JsonNodeKind.Object);
        record.AddField(RemainingKey, remaining);
        Store?.Set(SaveKey, record);
    }

    public override void Update(float dt)
    {
        CooldownTimer -= dt;
        if (CooldownTimer > 0 || FollowTransform == null) return;
        var position = FollowTransform.Position;
        // Only the step since the last check, so items go where the player is heading now, while
        // _walked adds up the steps of several checks.
        _movement = position - _lastPosition;
        _walked += _movement.Length();
        if (_walked > WalkToCheck)
        {
            RegenerateAll(CheckInterval);
            SpawnAhead();
            // Release follows placing, so an item let go now still counted towards its cap in this
            // pass, and its unit can be placed from the next one.
            ReleaseFarItems();
            _walked = 0;
        }
        _lastPosition = position;
        CooldownTimer = CheckInterval;
    }

    public void Unsubscribe()
    {
        EventBusController.GetInstance().Unsubscribe(Topic.ZoneStateUpdate, this);
        EventBusController.GetInstance().Unsubscribe(Topic.WorldItemEvents, this);
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        switch (message)
        {
            case ZoneStateUpdateMessage zone when zone.Activated:
                ActiveModifiers.Add(zone.Modifier);
                break;
            case ZoneStateUpdateMessage zone:
                // Zones of one type can overlap, so leaving one removes a single entry, the latest
                // of that type, and the others stay in force.
                var last = ActiveModifiers.FindLastIndex(m => m.ModifierType == zone.Modifier.ModifierType);
                if (last >= 0) ActiveModifiers.RemoveAt(last);
                break;
            case { Topic: Topic.WorldItemEvents, Name: EventBusNames.WorldItemEvents.RecycleWorldItem, Payload: WorldItem item }:
                // No unit is given back here, so a recycled item is made good only by
                // regeneration.
                SpawnedItems.Remove(item);
                break;
        }
    }

    public void SetupPools()
    {
        SpawnData.Clear();
        var items = ItemBaseManager.GetInstance();
        foreach (var (key, size, cap, seconds) in PoolTable) SpawnData[key] = new UnderfootResourcePool(items.GetItem(key), size, cap, seconds);
    }

    public void RegenerateAll(float seconds)
    {
        foreach (var pool in SpawnData.Values) pool.Regenerate(seconds);
    }

    public void SpawnAhead()
    {
        if (!CanSpawnAhead()) return;
        foreach (var modifier in ActiveModifiers)
        {
            // The Forest wood is limited by the pool's stock alone; CapAtOnce is checked only in
            // the loop over the pools below.
            if (modifier.ModifierType == LocationModifierType.Forest && SpawnData.TryGetValue(Wood, out var wood) && wood.Available > 0) SpawnOne(Wood);
            if (!modifier.AdditionMode) return;
        }
        foreach (var (key, pool) in SpawnData)
        {
            if (pool.Available > 0 && CountSpawned(pool.Item.GetName()) < pool.CapAtOnce) SpawnOne(key);
        }
    }

    public void ReleaseFarItems()
    {
        for (var i = SpawnedItems.Count - 1; i >= 0; i--)
        {
            var item = SpawnedItems[i];
            item.UpdateDistanceToPlayer();
            if (item.SqrDistanceToPlayer > SqrDistanceToRemove) ReleaseItem(item);
        }
    }

    private void ReleaseItem(WorldItem item)
    {
        // The lookup is by item name, so the unit returns only where that name is also a pool key.
        if (SpawnData.TryGetValue(item.ItemName, out var pool)) pool.Available++;
        SpawnedItems.Remove(item);
    }

    private int CountSpawned(string itemName) => SpawnedItems.Count(i => i.ItemName == itemName);

    private bool CanSpawnAhead()
    {
        // Normalizing a zero step would give NaN for the direction and for the points built on it.
        if (_movement.LengthSquared() < 1e-12f) return false;
        _direction = Vector3.Normalize(_movement);
        _sideA = Vector3.Cross(_direction, Vector3.UnitY);
        _sideB = Vector3.Cross(Vector3.UnitY, _direction);
        var centre = FollowTransform!.Position + _direction * DistanceToSpawn;
        // The centre and both edges must be over terrain, or nothing is placed in this pass.
        // Heading along +Z from the origin, the probes stand at (0, 0, 30), (-15, 0, 30) and (15,
        // 0, 30).
        return IsOverTerrain(centre) && IsOverTerrain(centre + _sideA * SideSpread) && IsOverTerrain(centre + _sideB * SideSpread);
    }

    private void SpawnOne(string key)
    {
        var point = RandomPointAhead();
        if (!IsOverTerrain(point)) return;
        var pool = SpawnData[key];
        // Taken before the item is made and put back if none comes. The terrain test runs earlier
        // still, so a bad point costs no unit.
        pool.Available--;
        var holder = ItemHolderFactory.GetInstance().Create(pool.Item);
        var item = WorldItemsSpawnLogicComponent.CreateWorldItem(holder, point, new Vector3(0, GameRandom.Range(0, 360), 0));
        if (item == null)
        {
            pool.Available++;
            return;
        }
        // Pick-ups go with the cluster they lie in, so those left behind do not pile up.
        ClusterBoundWorldItem.Bind(item);
        SpawnedItems.Add(item);
    }

    private Vector3 RandomPointAhead()
    {
        var r1 = GameRandom.Range(0.5f, 1f);
        var r2 = GameRandom.Range(-1f, 1f);
        // Gives 15 to 30 units ahead and up to 15 to either side. _direction and _sideB are set by
        // CanSpawnAhead, which must have run first.
        var p = FollowTransform!.Position + _direction * DistanceToSpawn * r1 + _sideB * r2 * SideSpread;
        var height = Terrain.Active?.SampleHeight(p) ?? p.Y;
        return new Vector3(p.X, height + 0.1f, p.Z);
    }

    /// <summary>The first solid collider below must be the terrain; trigger zones (locations) are passed through.</summary>
    private bool IsOverTerrain(Vector3 point) =>
        PhysicsWorld.Install(Engine).Raycast(point + Vector3.UnitY * 10, -Vector3.UnitY, out var hit, 12, triggers: QueryTriggerInteraction.Ignore)
        && hit.Collider is TerrainCollider;
}
