/*
 * Ties a fish place to its space cluster: activation brings in a fish, ClusterUpdate swims it and
 * copies its position back, and deactivation returns it to the pool while the place keeps its
 * position and caught flag. Zone and Root must be set before Register, as activation relies on
 * them. Fish is null whenever no fish is shown.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Space;
using Tidefall.Game.Level.Spawners;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.World.Fish;

/// <summary>One fish place of a zone: a pooled fish while its cluster is active, its last position while not.</summary>
public sealed class FishSlot : IClusterMember
{
    public const string PoolKey = "fish_prefab";
    public const string SecondLookKey = "fish_2_prefab";
    public const string RecordName = "Fish";
    public const float FishHealth = 8f;
    public const float RecheckInterval = 5f;

    private float _timer = RecheckInterval;

    public FishSlot(SpawnZonePlacerSave? record)
    {
        // Without a fish record the slot keeps its defaults, and the caller sets Position and then
        // calls CreateSaveRecord.
        if (record is not LifeFormSpawnRecord fishRecord) return;
        Record = fishRecord;
        Position = fishRecord.Position;
        IsCaught = fishRecord.IsEmpty;
    }

    public SpaceCluster? Cluster { get; private set; }

    public FishSpawnZoneLogicComponent? Zone { get; set; }

    public Vector3 Position { get; set; }

    public bool IsCaught { get; private set; }

    public Transform? Root { get; set; }

    public LifeFormSpawnRecord Record { get; private set; } = new(null);

    public FishController? Fish { get; private set; }

    public void CreateSaveRecord() => Record = new LifeFormSpawnRecord(null) { ObjectName = RecordName, IsEmpty = false, Position = Position, Health = FishHealth };

    public LifeFormSpawnRecord ToSaveRecord()
    {
        // While a fish is out, its own flag is the newer one.
        if (Fish != null) IsCaught = Fish.IsCaught;
        Record.IsEmpty = IsCaught;
        Record.Position = Position;
        return Record;
    }

    public void Register() => SpaceMembership.Register(this, Cluster, c => Cluster = c, Fish != null || IsCaught);

    public void OnClusterActivated()
    {
        if (Zone == null || IsCaught || Fish != null) return;
        var fish = GetFish();
        if (fish == null) return;
        Fish = fish;
        // Zone comes before Spawn, which asks it for the first target.
        fish.Zone = Zone;
        fish.Transform.SetParent(Root, keepWorldPose: true);
        fish.Slot = this;
        fish.Spawn(Position);
    }

    /// <summary>Both looks share one pool key.</summary>
    private static FishController? GetFish()
    {
        if (LevelManager.Instance?.ObjectPoolController?.Pop(PoolKey) is FishController pooled) return pooled;
        // The roll runs from 0 to 99, so 51 to 99 give the first look (49 in 100) and the rest the
        // second.
        var key = GameRandom.Range(0, 100) > 50 ? PoolKey : SecondLookKey;
        var fish = AssetResourcesManager.Instantiate(key, null, false)?.GetComponent<FishController>();
        fish?.Init();
        return fish;
    }

    public void OnClusterDeactivated()
    {
        if (Fish == null) return;
        // The flag is read before the push, since OnPushToPool clears it on the fish.
        IsCaught = Fish.IsCaught;
        var fish = Fish;
        Fish = null;
        LevelManager.Instance?.ObjectPoolController?.Push(PoolKey, fish, reparent: false);
    }

    /// <summary>Swims the fish and folds its position back into the place every few seconds; it may change cluster.</summary>
    public void ClusterUpdate(float dt)
    {
        if (Fish == null) return;
        Fish.Tick(dt);
        _timer -= dt;
        // Fish is tested again because Tick can end in a bite, and a catch made in answer to it
        // empties the slot.
        if (_timer >= 0 || Fish == null) return;
        Position = Fish.Transform.Position;
        _timer = RecheckInterval;
        Register();
    }

    public bool HasFreeFish() => Fish != null && Fish.IsFree();

    public Vector3 GetPosition() => Position;
}
