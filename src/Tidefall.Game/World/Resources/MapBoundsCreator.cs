/*
 * Builds the invisible box around a level when the controller is initialised. Init passes the
 * current scene to CreateBounds, which needs both a map bounds entry in the level content and an
 * object named by CenterObjectName; without either, no walls are made. Each wall is a child of
 * that centre object, so sizes and positions are relative to it.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Zones;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.World.Resources;

/// <summary>
/// Walls the level's map rectangle in (its width along x, its height along z): a trigger band that warns the player
/// inside a solid wall on each side, and a roof.
/// </summary>
public sealed class MapBoundsCreator : LevelLogicPreplacedController
{
    public const string CenterObjectName = "SceneCenter";
    public const string TriggerWallName = "Bound";
    public const string SolidWallName = "ColliderBound";

    public override void Init()
    {
        if (LevelManager.Instance?.CurrentScene is { } scene) CreateBounds(scene);
    }

    public void CreateBounds(SceneData scene)
    {
        if (scene.GetLevelContent(LevelContentType.MapBounds) is not SceneMapBounds bounds) return;
        var center = Engine.Objects.Find(CenterObjectName);
        if (center == null) return;
        var w = bounds.Width;
        var h = bounds.Height;
        var root = center.Transform;
        // The solid walls reach past each other's ends, so a map that is not square has closed corners too.
        CreateTriggerWall(root, new Vector3(20, 100, h), new Vector3(-w / 2 - 10, 0, 0));
        // With a width of 200 the trigger band is centred at x = -110 and covers -120 to -100, its
        // inner face on the map's edge. The solid wall, centred at -130, covers -140 to -120 and
        // starts where the band ends. The extra 80 of length takes it 40 past each map edge, level
        // with the outer faces of the neighbouring walls. Change one of these numbers and the
        // others must follow.
        CreateSolidWall(root, new Vector3(20, 2000, h + 80), new Vector3(-w / 2 - 30, 0, 0));
        CreateTriggerWall(root, new Vector3(20, 100, h), new Vector3(w / 2 + 10, 0, 0));
        CreateSolidWall(root, new Vector3(20, 2000, h + 80), new Vector3(w / 2 + 30, 0, 0));
        CreateTriggerWall(root, new Vector3(w, 100, 20), new Vector3(0, 0, h / 2 + 10));
        CreateSolidWall(root, new Vector3(w + 80, 2000, 20), new Vector3(0, 0, h / 2 + 30));
        CreateTriggerWall(root, new Vector3(w, 100, 20), new Vector3(0, 0, -h / 2 - 10));
        CreateSolidWall(root, new Vector3(w + 80, 2000, 20), new Vector3(0, 0, -h / 2 - 30));
        // The solid walls are 2000 high around the centre and so reach y = 1000, where this slab,
        // covering 990 to 1010, meets them.
        CreateSolidWall(root, new Vector3(w, 20, h), new Vector3(0, 1000, 0));
    }

    public static BoxCollider CreateTriggerWall(Transform parent, Vector3 size, Vector3 localPosition)
    {
        var wall = CreateWall(TriggerWallName, parent, size, localPosition);
        wall.IsTrigger = true;
        wall.SceneObject.AddComponent<MapBoundsTrigger>();
        return wall;
    }

    public static BoxCollider CreateSolidWall(Transform parent, Vector3 size, Vector3 localPosition) =>
        CreateWall(SolidWallName, parent, size, localPosition);

    private static BoxCollider CreateWall(string name, Transform parent, Vector3 size, Vector3 localPosition)
    {
        var obj = AssetResourcesManager.CreateEmptyObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }
}
