/*
 * Starts a new game, travels to the big island and fills its spawn zones with creature placers for
 * the benchmarks that own this object. The constructor does all the work in a fixed order: game,
 * travel, settling frames, physics, then placers, with a throw if a stage fails. Benchmarks tick
 * or respawn the lists, and disposing this object disposes the game.
 */
using Tidefall.Game.Creatures.SpawnZones;
using Tidefall.Game.Level;
using Tidefall.Game.World;
using Tidefall.Host.Physics;

namespace Tidefall.Bench;

/// <summary>
/// A new game travelled to the big island, with creature slots of its zones' own kinds on their own ground: some
/// awake, some made and back in the level's pool.
/// </summary>
internal sealed class BigIslandCreatures : IDisposable
{
    public const float Frame = 1 / 60f;

    public BigIslandCreatures(int awake, int pooled)
    {
        Game = new GameBenchHost();
        if (!Game.StartNewGameToControl()) throw new InvalidOperationException("no new game: " + string.Join(" | ", Game.Errors));
        var world = GlobalWorldController.Instance!;
        var big = world.Places!.FindPlace("PlayerBigIsland")!;
        world.RequestTravel(big, big.Scene.AfterTravelPosition, big.Scene.AfterTravelRotation, null);
        // Both conditions must hold, since the scene name alone does not show that the transition
        // has ended.
        if (!Game.Host.StepUntil(() => LevelManager.Instance?.CurrentScene?.SceneName == "PlayerBigIsland" && !world.IsInTransition(), 5000, Frame))
            throw new InvalidOperationException("no big island: " + string.Join(" | ", Game.Errors));
        Game.Host.Step(60, Frame);
        Physics = PhysicsWorld.Install(Game.Host.Engine);
        var zones = Game.Host.Engine.Objects.FindAll<BasicLifeFormsSpawnZoneLogicComponent>();
        for (var i = 0; i < awake + pooled; i++)
        {
            var zone = zones[i % zones.Count];
            var kinds = zone.Data!.SpawnList;
            if (!zone.FindRandomNavMeshPoint(out var at)) throw new InvalidOperationException($"no ground in {zone.Entity!.UniqueId}");
            var placer = new LifeFormSpawnPlacer(null) { Position = at, SpawnZone = zone };
            // Zones turn fastest and kinds advance once per full round: with 4 zones, i = 0 to 3
            // take each zone's first kind and i = 4 to 7 the second, wrapping on short lists.
            placer.SetLifeFormType(kinds[i / zones.Count % kinds.Count].LifeFormType);
            placer.OnClusterActivated();
            (i < awake ? Awake : Pooled).Add(placer);
        }
        // Despawned only once every slot is filled, so no later slot can draw a creature just
        // returned to the pool.
        foreach (var placer in Pooled) placer.Despawn();
        Game.Host.Step(60, Frame);
    }

    public GameBenchHost Game { get; }

    public PhysicsWorld Physics { get; }

    public List<LifeFormSpawnPlacer> Awake { get; } = [];

    public List<LifeFormSpawnPlacer> Pooled { get; } = [];

    public void Dispose() => Game.Dispose();
}
