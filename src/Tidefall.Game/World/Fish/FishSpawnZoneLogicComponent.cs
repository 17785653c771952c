/*
 * Stocks a stretch of water and turns bobber landings into bites. Restore fills the slots from
 * saved records or through SpawnFish, then subscribes to fishing events and updates. A
 * FishingRodHitWater message leads to OnBobberInWater, which sends a free fish off; on arrival the
 * fish calls OnFishReachedBobber, which publishes the bite and starts the cooldown that Update
 * runs down. FishAtBobber holds the fish on its way until it bites or is caught.
 */
using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Level.Zones;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.World.Fish;

/// <summary>
/// Places fish under its water, renews them after its cooldown and answers a bobber landing near it with a free fish
/// swimming to it; a bite rests the zone for a few seconds.
/// </summary>
public sealed class FishSpawnZoneLogicComponent : EntityLogicComponent, IEventBusListener, IEntityUpdatable
{
    /// <summary>
    /// Compared with a squared distance, so the reach is 100 m, and a bobber at exactly 100 m gets
    /// no answer.
    /// </summary>
    public const float SqrAnswerDistance = 1e4f;
    public const float ToRodSpeed = 3f;
    public const float MinBiteCooldown = 3f;
    public const float MaxBiteCooldown = 5f;
    public const float MinDepth = 0.5f;

    private readonly List<FishSlot> _free = [];
    private TerrainLevelZone? _zone;

    public FishSpawnZoneDataComponent? Data { get; private set; }

    public FishController? FishAtBobber { get; private set; }

    public float BiteCooldown { get; private set; }

    protected override void Init() => Data = Entity?.GetDataComponent<FishSpawnZoneDataComponent>();

    protected override void Restore()
    {
        if (Data == null) return;
        // Fetched before the slots are filled, because SpawnFish draws its points from it.
        _zone = GetComponent<TerrainLevelZone>();
        Data.RestoreOrRenew(record => AddSlot(new FishSlot(record)), SpawnFish);
        EventBusController.GetInstance().Subscribe(Topic.FishingEvents, this);
        Entity!.AddUpdatable(this);
    }

    private void SpawnFish()
    {
        for (var i = 0; i < Data!.Amount; i++)
        {
            // Each try rolls on its own, so an Amount of 10 at 30 percent gives 3 fish on average
            // and 10 at most.
            if (!SpawnZoneDataComponent.RollChance(Data.Chance)) continue;
            var slot = new FishSlot(null) { Position = RandomFishPoint() };
            // The record copies Position, so the point must be set first.
            slot.CreateSaveRecord();
            AddSlot(slot);
        }
    }

    private void AddSlot(FishSlot slot)
    {
        // Root and Zone go in before Register, because a slot without a zone refuses to bring in
        // its fish.
        slot.Root = Data!.RootObject;
        slot.Zone = this;
        slot.Register();
        Data.Placers.Add(slot);
    }

    public Vector3 RandomFishPoint()
    {
        var point = _zone?.GetRandomPoint() ?? Transform.Position;
        // With the surface at 20 and a Depth of 3, Y falls between 17 and 19.5. A Depth under 0.5
        // puts the fish exactly 0.5 below the surface.
        return new Vector3(point.X, GetWaterLevel() - GameRandom.Range(MinDepth, Math.Max(MinDepth, Data?.Depth ?? MinDepth)), point.Z);
    }

    public float GetWaterLevel() => Data?.WaterLevel ?? 0;

    public void Update(float dt)
    {
        if (BiteCooldown > 0) BiteCooldown = Math.Max(0, BiteCooldown - dt);
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Name == EventBusNames.FishingEvents.FishingRodHitWater && message.Payload is Vector3 bobber) OnBobberInWater(bobber);
    }

    /// <summary>A second cast while a fish is on its way sends the same fish to the new place.</summary>
    public void OnBobberInWater(Vector3 bobber)
    {
        if (BiteCooldown > 0) return;
        if (Vector3.DistanceSquared(bobber, Transform.Position) >= SqrAnswerDistance) return;
        FishAtBobber ??= PickFreeFish();
        if (FishAtBobber == null) return;
        // Speed and Action are set before MoveTo, which works out the leg's duration from Speed
        // and may report the bite at once if the fish is already within 1 m.
        FishAtBobber.Speed = ToRodSpeed;
        FishAtBobber.Action = FishMoveAction.ToRod;
        FishAtBobber.MoveTo(bobber - Vector3.UnitY * 0.5f);
    }

    public FishController? PickFreeFish()
    {
        _free.Clear();
        foreach (var slot in Data?.Placers ?? [])
        {
            if (slot.HasFreeFish()) _free.Add(slot);
        }
        return _free.Count == 0 ? null : _free[GameRandom.Range(0, _free.Count)].Fish;
    }

    public void OnFishReachedBobber(FishController fish)
    {
        // The state changes before the message goes out, so its listeners find the zone already
        // resting and with no fish on its way.
        FishAtBobber = null;
        BiteCooldown = GameRandom.Range(MinBiteCooldown, MaxBiteCooldown);
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.FishingEvents, EventBusNames.FishingEvents.FishBite, fish));
    }

    public void ReleaseFish(FishController fish)
    {
        // Catching some other fish leaves the one on its way untouched.
        if (ReferenceEquals(FishAtBobber, fish)) FishAtBobber = null;
    }

    protected override void OnDestroyEntity()
    {
        EventBusController.GetInstance().Unsubscribe(Topic.FishingEvents, this);
        // Fish still out go back to the pool, so none outlives the zone that steers it.
        foreach (var slot in Data?.Placers ?? []) slot.OnClusterDeactivated();
    }
}
