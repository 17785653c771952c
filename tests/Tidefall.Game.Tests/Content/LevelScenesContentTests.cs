/*
 * Boots the game, travels to each scene that ScenesData.json marks as a GameLevel and holds the
 * loaded scene against points from the data files and the world's vehicles. The main test waits
 * for the scene to load, sorts the points into land and boats, and measures the ground under them
 * with GroundBelow. GroundBelow and JettyWithin query the running engine, so their answers hold
 * only for the scene loaded at that moment. A second test covers the main menu, which needs no new
 * game.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Portals;
using Tidefall.Game.Level.Spawners;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Game.World;
using Tidefall.Game.World.Fish;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Resources;
using Tidefall.Game.World.Water;
using Tidefall.Host.Landscape;
using Tidefall.Host.Physics;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Tests.Content;

/// <summary>
/// Every level scene entered through the real start-up: it loads without an error, and the points the data files
/// name in it lie inside its map bounds, people on dry ground and boats on water.
/// </summary>
public sealed class LevelScenesContentTests : IDisposable
{
    /// <summary>
    /// The first three are heights against the scene's water level: with water at 0, land points
    /// need ground above 0.3, boats below -0.5 and an island's arrival point below -1.5.
    /// </summary>
    private const float DryMargin = 0.3f;
    private const float BoatDepth = 0.5f;
    private const float JettyDepth = 1.5f;
    private const float JettyReach = 2.5f;
    private const string JettyName = "Jetty";

    private readonly GameBoot _boot = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so a case gets its own GameBoot and the same
    /// fixed noon. Field initialisers run before this body: the clock is frozen after GameBoot is
    /// constructed but before a test starts a game.
    /// </summary>
    public LevelScenesContentTests() => GameClock.Freeze(new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc));

    /// <summary>
    /// Undoes the constructor's Freeze. The clock is static, so a frozen time would otherwise carry
    /// over into other tests.
    /// </summary>
    public void Dispose()
    {
        _boot.Dispose();
        GameClock.Reset();
    }

    private static GlobalWorldController World => GlobalWorldController.Instance!;

    private static JsonNode DataFile(string name) => JsonNode.Parse(File.ReadAllText(Path.Combine(DataFixture.RepoRoot, "content", "data", name)))!;

    public static TheoryData<string> GameLevels()
    {
        var levels = new TheoryData<string>();
        foreach (var (name, record) in DataFile("ScenesData.json").AsObject())
        {
            if ((string?)record!["SceneType"] == "GameLevel") levels.Add(name);
        }
        return levels;
    }

    /// <summary>Where each portal of the data files puts the player: its map place and the point there.</summary>
    private static IEnumerable<(string Portal, string Place, Vector3 Point)> PortalArrivals()
    {
        foreach (var (_, group) in DataFile("PlacedObjectsData.json").AsObject())
        {
            foreach (var (name, template) in group!.AsObject())
            {
                if (template?["properties"]?["scene_portal_properties"] is not { } portal) continue;
                var p = portal["after_teleport_position"]!.AsArray();
                yield return (name, (string)portal["global_map_place_name"]!, new Vector3((float)p[0]!, (float)p[1]!, (float)p[2]!));
            }
        }
    }

    [Theory]
    [MemberData(nameof(GameLevels))]
    public void A_level_enters_without_an_error_and_its_named_points_lie_where_they_belong(string sceneName)
    {
        _boot.StartNewGame();
        // A new game is expected to open the start place by itself; the other scenes are reached
        // by a travel request that passes the scene's own arrival position and rotation.
        if (sceneName != GlobalPlayerEntity.StartPlaceName)
        {
            var place = World.Places!.FindPlace(sceneName)!;
            World.RequestTravel(place, place.Scene.AfterTravelPosition, place.Scene.AfterTravelRotation, null);
            // The scene name alone could match while the transition is still running, so both
            // conditions must hold before the limit of 1200 is used up.
            Assert.True(_boot.Host.StepUntil(() => LevelManager.Instance?.CurrentSceneData?.SceneName == sceneName && !World.IsInTransition(), 1200),
                $"{sceneName} did not load: " + string.Join(" | ", _boot.Errors));
        }
        _boot.Host.Step(5);
        var scene = LevelManager.Instance!.CurrentSceneData!;
        var bounds = Assert.IsType<SceneMapBounds>(scene.GetLevelContent(LevelContentType.MapBounds));

        var center = _boot.Host.Engine.Objects.Find(MapBoundsCreator.CenterObjectName);
        Assert.NotNull(center);
        // The bounds are a rectangle on the ground plane, so bounds.Y is a world Z; the check of
        // the points below pairs them the same way.
        Assert.Equal((bounds.X, bounds.Y), (center.Transform.Position.X, center.Transform.Position.Z));

        // A boat trip ends at an island's arrival point, so there it lies on water beside a jetty; a scene without
        // terrain is reached on foot.
        var island = Terrain.Active != null;
        var land = new List<(string What, Vector3 Point)> { ("RespawnPosition", scene.RespawnPosition) };
        if (!island) land.Add(("AfterTravelPoint", scene.AfterTravelPosition));
        else
        {
            var arrival = scene.AfterTravelPosition;
            Assert.True(GroundBelow(arrival) < scene.WaterLevel - JettyDepth, $"{sceneName}: AfterTravelPoint {arrival} is not on water {JettyDepth} m deep");
            Assert.True(JettyWithin(arrival, JettyReach), $"{sceneName}: AfterTravelPoint {arrival} has no jetty within {JettyReach} m");
        }
        if (sceneName == GlobalPlayerEntity.StartPlaceName)
        {
            var start = DataFile("StartGameConfiguration.json")["player"]!["position"]!.AsArray();
            land.Add(("new-game point", new Vector3((float)start[0]!, (float)start[1]!, (float)start[2]!)));
        }
        // An arrival is stored with the portal that leads here, not with this scene, so the whole
        // file is searched for portals whose target is this place.
        land.AddRange(PortalArrivals().Where(a => a.Place == sceneName).Select(a => ($"arrival of {a.Portal}", a.Point)));
        var vehicles = World.Entities!.Vehicles;
        land.AddRange(vehicles.Cars.Where(c => c.Place?.Scene.SceneName == sceneName).Select(c => ($"car {c.SpawnTag}", c.LocalPosition)));
        var boats = vehicles.Boats.Where(b => b.Place?.Scene.SceneName == sceneName).Select(b => ($"boat {b.SpawnTag}", b.LocalPosition)).ToList();

        foreach (var (what, point) in land.Concat(boats))
        {
            // Half the size to either side of the centre, edges included: a width of 100 around X
            // = 20 allows -30 to 70.
            Assert.True(Math.Abs(point.X - bounds.X) <= bounds.Width / 2 && Math.Abs(point.Z - bounds.Y) <= bounds.Height / 2,
                $"{sceneName}: {what} {point} lies outside the map bounds");
        }
        foreach (var (what, point) in land)
        {
            // A point with no floor found under it has a ground of negative infinity and therefore
            // fails as not dry.
            var ground = GroundBelow(point);
            Assert.True(ground > scene.WaterLevel + DryMargin, $"{sceneName}: {what} {point} has no dry ground (ground {ground}, water {scene.WaterLevel})");
        }
        foreach (var (what, point) in boats)
        {
            var ground = GroundBelow(point);
            Assert.True(ground < scene.WaterLevel - BoatDepth, $"{sceneName}: {what} {point} is not on water (ground {ground}, water {scene.WaterLevel})");
        }

        foreach (var portal in _boot.Host.Engine.Objects.FindAll<ScenePortalLogicComponent>())
        {
            var placeName = portal.Entity!.GetDataComponent<ScenePortalDataComponent>()!.PlaceName;
            Assert.True(World.Places!.FindPlace(placeName) != null, $"{sceneName}: portal {portal.SceneObject.Name} names no map place: '{placeName}'");
        }

        // Contains takes the full position, so a fish zone must lie inside a box in height as well
        // as in plan. One containing volume is enough.
        var seas = _boot.Host.Engine.Objects.FindAll<WaterVolumeLogicComponent>().Where(w => w.IsBigWater())
            .Select(w => w.SceneObject.GetComponent<BoxCollider>()!.Bounds).ToList();
        foreach (var fish in _boot.Host.Engine.Objects.FindAll<FishSpawnZoneLogicComponent>())
        {
            var at = fish.Transform.Position;
            Assert.True(seas.Any(b => b.Contains(at)), $"{sceneName}: fish zone at {at} lies in no open-sea water volume");
            // The ground must be more than 1 below the zone's own water level: at level 0, a bed
            // at -0.8 fails.
            Assert.True(GroundBelow(at) < fish.GetWaterLevel() - 1, $"{sceneName}: fish zone at {at} is not over water");
        }
        // Storms wash boxes onto the shore the coast spawner finds at the water's edge.
        if (Terrain.Active != null) Assert.NotEmpty(Assert.Single(_boot.Host.Engine.Objects.FindAll<CoastItemSpawnLogicComponent>()).CoastPoints);
        Assert.Empty(_boot.Errors);
    }

    [Fact]
    public void The_main_menu_scene_loads_with_its_camera_and_no_error()
    {
        _boot.Start();
        Assert.Equal("MainMenuScene", _boot.Host.Engine.Scenes.ActiveScene);
        Assert.NotNull(_boot.Host.Engine.Objects.Find("Menu Camera"));
        Assert.Empty(_boot.Errors);
    }

    /// <summary>A solid collider of an object named "Jetty", or of its parts, within <paramref name="reach"/> of the point.</summary>
    private bool JettyWithin(Vector3 point, float reach)
    {
        var hits = new List<Collider>();
        PhysicsWorld.Install(_boot.Host.Engine).OverlapSphere(point, reach, hits, LayerMask.Everything, QueryTriggerInteraction.Ignore);
        // The name is tested on the root of the hit collider's hierarchy, so a plank deep inside a
        // jetty counts, while a Jetty parented under another object does not.
        return hits.Exists(c => c.Transform.Root.SceneObject.Name == JettyName);
    }

    /// <summary>The terrain's height under the point, or, in a scene without terrain, the first floor within 3 m below.</summary>
    private float GroundBelow(Vector3 point)
    {
        if (Terrain.Active is { } terrain) return terrain.SampleHeight(point);
        var physics = PhysicsWorld.Install(_boot.Host.Engine);
        // The ray starts 0.5 above the point so that a floor level with it is still hit, and its
        // length of 3.5 therefore ends 3 below the point. No hit gives negative infinity, which
        // lies under any finite water level.
        return physics.Raycast(point + Vector3.UnitY * 0.5f, -Vector3.UnitY, out var hit, 3.5f, triggers: QueryTriggerInteraction.Ignore)
            ? hit.Point.Y
            : float.NegativeInfinity;
    }
}
