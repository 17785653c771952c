/*
 * Keeps one creature slot alive across cluster changes by moving its state between a record and a
 * live creature. Activation takes a creature from the level's pool or makes one, and gives it the
 * recorded place and health. While it is shown, ClusterUpdate ticks it and registers the slot
 * again from time to time at the creature's place. Deactivation writes the record first and then
 * gives the creature back. Creature is null whenever nothing is shown, and most methods branch on
 * that.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Level.Space;
using Tidefall.Game.Level.Spawners;
using Tidefall.Game.World;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Creatures.SpawnZones;

/// <summary>
/// One creature slot: a saved record while its cluster is inactive, a pooled creature ticked at the recorded place
/// and health while it is active, following the creature when it walks into another cluster.
/// </summary>
public sealed class LifeFormSpawnPlacer(Transform? rootObject) : IClusterMember
{
    public const float ReRegisterPeriod = 5f;

    /// <summary>A body set exactly on the ground would start inside it and fall through.</summary>
    public static readonly Vector3 PlaceLift = new(0f, 0.1f, 0f);

    private readonly GameContext _game = GameContext.Current;

    /// <summary>
    /// Raised on every deactivation, even when the slot had no creature to put away.
    /// </summary>
    public event Action<LifeFormSpawnPlacer>? Deactivated;

    public Vector3 Position { get; set; }

    public ICreatureSpawnZone? SpawnZone { get; set; }

    public BasicLifeFormType LifeFormType { get; private set; }

    public SpaceCluster? Cluster { get; private set; }

    public LifeFormSpawnRecord Record { get; private set; } = new(null);

    public LifeFormTemplate? Template { get; private set; }

    public BasicLifeForm? Creature { get; private set; }

    public float ReRegisterTimer { get; private set; } = ReRegisterPeriod;

    public Transform? RootObject { get; } = rootObject;

    public bool IsEmpty => Record.IsEmpty;

    /// <summary>
    /// Position must be set beforehand, since it is copied into the new record. A kind without a
    /// template leaves Template null, and the zone then skips the slot.
    /// </summary>
    public void SetLifeFormType(BasicLifeFormType type)
    {
        LifeFormType = type;
        Template = FactoryManager.GetLifeFormTypeTable().GetTemplate(type);
        Record = new LifeFormSpawnRecord(null)
        {
            Position = Position,
            ObjectName = Template?.LifeFormName ?? "",
            Health = Template?.PointsHealth ?? 0f,
            IsEmpty = false,
        };
    }

    /// <summary>False for a record naming no kind of creature: such a slot is dropped.</summary>
    public bool SetRecord(LifeFormSpawnRecord record)
    {
        // The record object is kept, not copied, so later refreshes write into the one that was
        // passed in.
        Record = record;
        LifeFormType = FactoryManager.GetLifeFormTypeTable().GetType(record.ObjectName ?? "");
        Position = record.Position;
        Template = LifeFormType == BasicLifeFormType.None ? null : FactoryManager.GetLifeFormTypeTable().GetTemplate(LifeFormType);
        return Template != null;
    }

    /// <summary>
    /// Hands over the current cluster and a setter through which registration can store the new
    /// one.
    /// </summary>
    public void UpdateCell() => SpaceMembership.Register(this, Cluster, c => Cluster = c, Creature != null);

    public void OnClusterActivated()
    {
        // A slot whose creature died stays empty, and a second activation does not spawn a second
        // creature.
        if (Record.IsEmpty || Creature != null || Template?.LifeFormName is not { } name) return;
        // The pool is asked by the same template name that Despawn pushes under; the two must
        // match for creatures to be reused.
        var creature = _game.LevelIfAny?.ObjectPoolController?.Pop(name) as BasicLifeForm ?? Instantiate(Template);
        if (creature == null) return;
        creature.GetTransform().SetParent(RootObject, keepWorldPose: true);
        creature.SpawnZone = SpawnZone;
        // Placed after the parent is set, so the recorded world place is what counts in the end.
        creature.PlaceAt(Position + PlaceLift);
        creature.SetHealth(Record.Health);
        Creature = creature;
    }

    private static BasicLifeForm? Instantiate(LifeFormTemplate template)
    {
        var made = template.LifeFormPrefab == null ? null : AssetResourcesManager.Instantiate(template.LifeFormPrefab, null, false);
        var creature = made?.GetComponent<BasicLifeForm>();
        if (creature == null)
        {
            Log.Error($"{template.LifeFormPrefab}: no creature component; {template.LifeFormName} cannot spawn.");
            // The object without a creature component is removed, or each failed activation would
            // leave one more in the scene.
            made?.Destroy();
            return null;
        }
        creature.Init(template);
        // Called by hand so that a new creature gets the same preparation as one popped from the
        // pool.
        creature.OnPopFromPool();
        return creature;
    }

    public void OnClusterDeactivated()
    {
        if (Creature != null)
        {
            // Must come before Despawn, which clears Creature; a refresh after that would return
            // without saving anything.
            RefreshRecord();
            Despawn();
        }
        Deactivated?.Invoke(this);
    }

    public void ClusterUpdate(float dt)
    {
        if (Creature == null) return;
        Creature.Tick(dt);
        ReRegisterTimer -= dt;
        // The creature is ticked every update, but its place is taken over only about every 5 s,
        // when the timer drops below zero.
        if (ReRegisterTimer >= 0f) return;
        // Position and record are brought up to date before UpdateCell, so that the slot is
        // registered with its new place.
        Position = Creature.GetTransform().Position;
        Record.Position = Position;
        ReRegisterTimer = ReRegisterPeriod;
        UpdateCell();
    }

    public Vector3 GetPosition() => Position;

    public LifeFormSpawnRecord GetRecord()
    {
        // A shown creature's health may have changed since the last refresh, so a save reads it
        // now; otherwise the stored record is already current.
        if (Creature != null) RefreshRecord();
        return Record;
    }

    public void RefreshRecord()
    {
        if (Creature == null) return;
        // Death is what empties a slot: OnClusterActivated then skips it. Life and health are read
        // from the creature, the place from Position as ClusterUpdate last set it.
        Record.IsEmpty = !Creature.IsLifeFormAlive;
        Record.Health = Creature.GetHealth();
        Record.Position = Position;
    }

    public void Despawn()
    {
        if (Creature == null || Template?.LifeFormName is not { } name) return;
        _game.LevelIfAny?.ObjectPoolController?.Push(name, Creature, reparent: false);
        Creature = null;
    }

    /// <summary>
    /// For a slot that is being thrown away: the record is not refreshed and Deactivated is not
    /// raised.
    /// </summary>
    public void Release()
    {
        Despawn();
        Unregister();
    }

    public void Unregister()
    {
        // A slot in no cluster passes through unchanged, so calling this twice does no harm.
        Cluster?.RemoveMember(this);
        Cluster = null;
    }
}
