using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.World;
using Tidefall.Game.World.Global;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Level.Spawners;

/// <summary>Shows the player's dropped bags that lie in this scene, and drops a new one at the player on death.</summary>
public sealed class PlayerBagSpawnController : LevelLogicPreplacedController
{
    public const string RootName = "PlayerBagsRoot";
    public const string BagPrefab = "PlayerWorldBagPrefab";
    public const float GroundRayLength = 3f;

    private readonly List<BackpackSceneView> _bagViews = [];
    private GlobalWorldController? _world;
    private SceneObject? _root;

    public IReadOnlyList<BackpackSceneView> BagViews => _bagViews;

    public override void Init()
    {
        _world = GlobalWorldController.Instance;
        _root = AssetResourcesManager.CreateEmptyObject(RootName, null);
    }

    public override void NewLevel() => SpawnSceneBags();

    public override void Unload()
    {
        foreach (var view in _bagViews)
        {
            if (view.IsAlive) view.Despawn();
        }
        _bagViews.Clear();
        _root?.Destroy();
        _root = null;
    }

    /// <summary>Called by the player view when the player dies.</summary>
    public void DropPlayerBag()
    {
        // A level entered without a game has no world player to leave a bag.
        if (_world?.PlayerEntity == null || _world.Entities.Bags.CreateBagAtPlayer() is not { } bag) return;
        bag.SetLocalPosition(SnapToGround(bag.LocalPosition));
        AddView(bag);
    }

    public void RemoveBagView(BackpackSceneView view) => _bagViews.Remove(view);

    private void SpawnSceneBags()
    {
        if (_world?.PlayerEntity?.Place?.Scene.SceneName is not { } scene) return;
        foreach (var bag in _world.Entities.Bags.Bags)
        {
            if (bag.Place?.Scene.SceneName == scene) AddView(bag);
        }
    }

    private void AddView(GlobalBagEntity bag)
    {
        var view = CreateBagView(bag.LocalPosition);
        if (view == null) return;
        view.Bind(bag);
        _bagViews.Add(view);
    }

    private BackpackSceneView? CreateBagView(Vector3 position)
    {
        var obj = AssetResourcesManager.Instantiate(BagPrefab, null, false);
        if (obj == null) return null;
        if (_root != null) obj.Transform.SetParent(_root.Transform, keepWorldPose: true);
        obj.Transform.Position = position;
        var view = obj.GetComponent<BackpackSceneView>();
        if (view == null)
        {
            Log.Error($"{BagPrefab} has no {nameof(BackpackSceneView)}; the bag is not shown");
            obj.Destroy();
            return null;
        }
        view.SetSpawnController(this);
        return view;
    }

    /// <summary>
    /// The ground within 3 units below, else where it is: a bag dropped on a high roof stays with the player. Triggers
    /// are passed through, so a bag never lands on another bag.
    /// </summary>
    private Vector3 SnapToGround(Vector3 position) =>
        PhysicsWorld.Install(Engine).Raycast(position, -Vector3.UnitY, out var hit, GroundRayLength, triggers: QueryTriggerInteraction.Ignore) ? hit.Point : position;
}
