using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Creatures.Lifeforms;
using Tidefall.Game.Creatures.Movement;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Level.Locations;
using Tidefall.Game.Level.Spawners;
using Tidefall.Game.Level.Zones;
using Tidefall.Game.World.Time;
using Tidefall.Host.Logging;
using Tidefall.Host.Navigation;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.SpawnZones;

/// <summary>
/// Rolls the zone's creature slots once per cooldown and keeps them across saves; each slot shows its creature only
/// while the cluster under it is active. The zone's surface is where its creatures walk.
/// </summary>
public sealed class BasicLifeFormsSpawnZoneLogicComponent : EntityLogicComponent, ICreatureSpawnZone, IExplorableSpawnZone, IRenewableSpawnZone
{
    public const int PointTries = 10;
    public const float PointSampleRadius = 1f;

    private readonly GameContext _game = GameContext.Current;

    [TemplateField]
    public NavMeshSurface? NavigationSurface { get; set; }

    public TerrainLevelZone? ZoneShape { get; private set; }

    public BasicLifeFormsSpawnZoneDataComponent? Data { get; private set; }

    public ExploreAnimalsZone? ExploreZone { get; private set; }

    public int WalkableMask { get; private set; } = -1;

    public NavBounds NavBounds { get; private set; }

    protected override void Init() => Data = Entity?.GetDataComponent<BasicLifeFormsSpawnZoneDataComponent>();

    protected override void Restore()
    {
        WalkableMask = 1 << NavAreas.GetAreaFromName(BasicLifeForm.SpawnZoneArea);
        NavigationSurface ??= GetComponentInChildren<NavMeshSurface>(includeInactive: true);
        if (NavigationSurface != null) NavBounds = NavigationSurface.Bounds;
        else Log.Error($"{Entity?.UniqueId}: creature zone without a navigation surface; its creatures find no ground.");
        ZoneShape = GetComponent<TerrainLevelZone>();
        ExploreZone = GetComponentInChildren<ExploreAnimalsZone>(includeInactive: true);
        if (ExploreZone != null)
        {
            ExploreZone.Initialize(this);
            if (IsExplored()) AddMapMarker();
        }
        Data?.RestoreOrRenew(RestorePlacer, SpawnFromList);
    }

    private void RestorePlacer(SpawnZonePlacerSave save)
    {
        var placer = new LifeFormSpawnPlacer(Data!.RootObject) { SpawnZone = this };
        if (save is not LifeFormSpawnRecord record || !placer.SetRecord(record))
        {
            Log.Warning($"{Entity?.UniqueId}: saved creature '{save.ObjectName}' is no known kind; the slot is dropped.");
            return;
        }
        AddPlacer(placer);
    }

    /// <summary>
    /// The roll draws from its own source, seeded by the zone and its spawn time, so adding creature zones to a
    /// level moves none of the other draws of the game's one random source.
    /// </summary>
    private void SpawnFromList()
    {
        var roll = new Random(RollSeed(Entity?.UniqueId ?? "", Data!.SpawnTime));
        foreach (var entry in Data.SpawnList)
        {
            if (entry.LifeFormType == BasicLifeFormType.None) continue;
            for (var i = 0; i < entry.Count; i++)
            {
                if (roll.NextSingle() * 100f > entry.Chance || !FindRandomNavMeshPoint(() => RandomZonePoint(roll), out var point)) continue;
                var placer = new LifeFormSpawnPlacer(Data.RootObject) { Position = point, SpawnZone = this };
                placer.SetLifeFormType(entry.LifeFormType);
                if (placer.Template == null) continue;
                AddPlacer(placer);
            }
        }
    }

    private void AddPlacer(LifeFormSpawnPlacer placer)
    {
        placer.UpdateCell();
        Data!.Placers.Add(placer);
    }

    /// <summary>A point of the zone's shape on its surface, within ten tries.</summary>
    public bool FindRandomNavMeshPoint(out Vector3 point) => FindRandomNavMeshPoint(() => ZoneShape!.GetRandomPoint(), out point);

    private bool FindRandomNavMeshPoint(Func<Vector3> pick, out Vector3 point)
    {
        for (var i = 0; i < PointTries && ZoneShape != null; i++)
        {
            if (SamplePoint(pick(), out point, PointSampleRadius)) return true;
        }
        point = Vector3.Zero;
        return false;
    }

    private Vector3 RandomZonePoint(Random roll)
    {
        var half = ZoneShape!.GetBounds();
        var offset = new Vector3((roll.NextSingle() * 2f - 1f) * half.X, 0f, (roll.NextSingle() * 2f - 1f) * half.Z);
        return ZoneApi.OnTerrain(Transform.Position + offset);
    }

    /// <summary>The same zone rolled at the same time rolls the same slots, on every run.</summary>
    public static int RollSeed(string zoneId, DateTime spawnTime)
    {
        var hash = 2166136261u;
        foreach (var c in zoneId) hash = (hash ^ c) * 16777619u;
        return (int)(hash ^ (uint)spawnTime.Ticks ^ (uint)(spawnTime.Ticks >> 32));
    }

    public bool SamplePoint(Vector3 point, out Vector3 sampled, float radius) =>
        CharacterAndNavMeshAgent.SamplePosition(point, out sampled, radius, WalkableMask);

    public NavBounds GetBounds() => NavBounds;

    public bool IsExplored() => Data?.ExploredByPlayer ?? false;

    public void SetExplored(bool explored)
    {
        if (Data == null) return;
        Data.ExploredByPlayer = explored;
        if (explored) AddMapMarker();
        Entity?.RegisterForSave();
    }

    private void AddMapMarker()
    {
        if (ExploreZone != null) _game.WorldIfAny?.MapView?.AddAnimalsZone(ExploreZone);
    }

    /// <summary>The location was renewed: every slot goes and the zone rolls anew.</summary>
    public void Respawn()
    {
        if (Data == null) return;
        foreach (var placer in Data.Placers) placer.Release();
        Data.Placers.Clear();
        Data.SpawnTime = GameTimeController.GetUtcNow();
        Entity?.RegisterForSave();
        SpawnFromList();
    }

    protected override void OnDestroyEntity()
    {
        if (Data == null) return;
        foreach (var placer in Data.Placers) placer.OnClusterDeactivated();
    }
}
