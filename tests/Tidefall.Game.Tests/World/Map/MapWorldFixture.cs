/*
 * Builds the world and map tree shared by the map tests. The constructor works in dependency
 * order: host and physics, then templates and their asset paths, then the world with its places,
 * player and entities, and last the map objects with their references. The map is wired but not
 * initialised, so each test calls Init itself and can alter the parts beforehand.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Game.World.Map;
using Tidefall.Game.World.Travel;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Rendering.Cameras;

namespace Tidefall.Game.Tests.World.Map;

/// <summary>
/// A world with three places and the map tree as the core scene lays it out: "Island" with a place view 40 wide
/// at (10, 20) over a 400-wide rectangle from (100, 200); "Bunker" without a map view; "Reef" marked for the map
/// but without an island template.
/// </summary>
public sealed class MapWorldFixture : IDisposable
{
    public const string IslandTemplate = "test_island";

    private const string Island = """
        { "name": "test_island", "components": [
          { "type": "BoxCollider", "size": [40, 2, 40] }, { "type": "GlobalMapPlaceView", "placeHalfWidth": 20, "placeHalfHeight": 20 } ] }
        """;

    public MapWorldFixture()
    {
        Bed = new EntityFixture([(IslandTemplate, Island)]);
        var engine = Bed.Host.Engine;
        PhysicsWorld.Install(engine);
        AssetResourcesManager.Paths[IslandTemplate] = "templates/test/" + IslandTemplate;
        // The map templates come from the repository's content folder, so the tests run against
        // the real marker and cloud files. Each needs both a registered template and a path under
        // its bare name, or a lookup by name would not find it.
        foreach (var file in Directory.GetFiles(Path.Combine(DataFixture.RepoRoot, "content", "templates", "map"), "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            engine.Templates.Register("map/" + name, File.ReadAllText(file));
            AssetResourcesManager.Paths[name] = "templates/map/" + name;
        }
        World = new SceneObject(engine, "GlobalWorldController").AddComponent<GlobalWorldController>();
        World.RegisterInstance();
        World.Places = new GlobalMapPlacesRegistry([
            Scene("Island", $""" "PrefabName": "{IslandTemplate}", "Position": {"{"} "x": 10, "y": 20 {"}"}, """, 100, 200, 400),
            Scene("Bunker", """ "HasGlobalMapView": false, """, 0, 0, 200),
            Scene("Reef", "", 0, 0, 200),
        ]);
        World.PlayerEntity = new GlobalPlayerEntity(World);
        // Scaled by 0.1 this position becomes (10, 0, 20) on the island, the point on which the
        // camera centres when the map opens.
        World.PlayerEntity.SetPlaceAndTransform(Place("Island"), new Vector3(100, 0, 200), Vector3.Zero);
        World.Entities = new GlobalEntitiesRegistry(World);

        var mapObject = new SceneObject(engine, "GlobalMap");
        // The map lies far from the origin so that a mix-up of local and world positions shows as
        // a large error.
        mapObject.Transform.Position = new Vector3(5000, 0, 5000);
        var root = Child(mapObject, "MapRoot");
        var camera = Child(root, "MapCamera");
        // The height of 30 and the pitch of 60 degrees enter into the camera positions that the
        // tests expect.
        camera.Transform.LocalPosition = new Vector3(0, 30, 0);
        camera.Transform.LocalEulerAngles = new Vector3(60, 0, 0);
        camera.AddComponent<Camera>();
        CameraView = camera.AddComponent<GlobalMapCameraView>();
        camera.AddComponent<TouchInputCameraController>();
        var clouds = Child(root, "Clouds").AddComponent<MapCloudsManager>();
        // The clouds take their box from this camera view, so the reference has to be set before
        // the map is initialised.
        clouds.CameraController = CameraView;
        Map = mapObject.AddComponent<GlobalMapView>();
        Map.MapRoot = root;
        Map.MapLocationsRoot = Child(root, "Locations");
        Map.MapObjectsRoot = Child(root, "Objects");
        Map.CameraView = CameraView;
    }

    public EntityFixture Bed { get; }

    public GlobalWorldController World { get; }

    public GlobalMapView Map { get; }

    public GlobalMapCameraView CameraView { get; }

    /// <summary>
    /// An unknown scene name gives null in spite of the non-null return type, so callers must use
    /// one of the three names registered above.
    /// </summary>
    public GlobalMapPlace Place(string scene) => World.Places!.FindPlace(scene)!;

    public void Dispose() => Bed.Dispose();

    /// <summary>
    /// One width serves for both sides, so each scene is square. Values in double braces are
    /// inserted, and single braces belong to the JSON.
    /// </summary>
    private static SceneData Scene(string name, string extra, float x, float y, float width) => new(JsonNode.Parse(
        $$"""{ "SceneName": "{{name}}", "localized_name": "scene-{{name}}", "Type": "Static", {{extra}} "MapBounds": { "center_x": {{x}}, "center_y": {{y}}, "width": {{width}}, "height": {{width}} } }"""));

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.Engine, name);
        // Without keeping the world pose, the child starts at its parent's origin instead of at
        // the world's, which matters because the map is far from it.
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }
}
