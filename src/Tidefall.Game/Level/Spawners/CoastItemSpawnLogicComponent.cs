/*
 * Scatters loot along the shore after storms. Init gathers the usable shore points before
 * subscribing to level events, so a storm message finds them ready. Each storm draws from a copy
 * of that list, and Unload ends the subscription.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.Level.Spawners;

/// <summary>
/// Finds the shoreline of the level's terrain once at level start, and after every storm washes a few coast loot
/// boxes ashore at random shore points.
/// </summary>
public sealed class CoastItemSpawnLogicComponent : LevelLogicPreplacedController, IEventBusListener
{
    public const string RootName = "CoastItemsRoot";
    public const string CoastLootboxTemplate = "coast_lootbox_1";
    public const float GridStep = 4f;
    public const float CoastMinHeight = 5f;
    public const float CoastMaxHeight = 5.2f;
    public const float GroundRayLength = 3f;
    public const int StormMinItems = 4;
    public const int StormMaxItems = 8;

    private readonly List<Vector3> _coastPoints = [];

    public SceneObject? CoastItemsRoot { get; private set; }

    public IReadOnlyList<Vector3> CoastPoints => _coastPoints;

    public override void Init()
    {
        CoastItemsRoot = AssetResourcesManager.CreateEmptyObject(RootName, null);
        CollectCoastPoints();
        EventBusController.GetInstance().Subscribe(Topic.LevelEvents, this);
    }

    public override void Unload() => EventBusController.GetInstance().Unsubscribe(Topic.LevelEvents, this);

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Name == EventBusNames.LevelEvents.AfterStormEvent) SpawnCoastItems(StormMinItems, StormMaxItems);
    }

    /// <summary>A grid over the terrain, 4 units apart, keeping the points whose ground lies between 5 and 5.2.</summary>
    public void CollectCoastPoints()
    {
        _coastPoints.Clear();
        var terrain = Terrain.Active;
        if (terrain?.Heightfield is not { } field) return;
        // One step per 4 units, on a square grid centred on the world origin: a size of 1000 gives
        // 250 steps per axis, from -500 to 496.
        var n = field.Size.X * 0.25f;
        var e = field.Size.X * 0.5f;
        if (n <= 0) return;
        for (var i = 0; i < n; i++)
        {
            for (var j = 0; j < n; j++)
            {
                var x = GridStep * i - e;
                var z = GridStep * j - e;
                var h = terrain.SampleHeight(new Vector3(x, 0, z));
                var point = new Vector3(x, h, z);
                if (h >= CoastMinHeight && h <= CoastMaxHeight && HasTerrainBelow(point)) _coastPoints.Add(point);
            }
        }
    }

    public void SpawnCoastItems(int min, int max)
    {
        var points = new List<Vector3>(_coastPoints);
        // The upper bound is exclusive, as the index draw below also relies on, so max + 1 lets
        // max itself come up.
        var count = GameRandom.Range(min, max + 1);
        var registry = LevelManager.Instance?.LevelEntityRegistry;
        while (count != 0 && points.Count > 0)
        {
            var index = GameRandom.Range(0, points.Count);
            var point = points[index];
            // The ray is cast first, so no entity is made where there is no ground. A failed point
            // still uses up one of the count, so fewer boxes than drawn may appear.
            if (CastDown(point, out var hit) && registry?.CreateEntityByTemplateName(CoastLootboxTemplate, null, false) is { } entity)
            {
                var t = entity.Transform;
                if (CoastItemsRoot != null) t.SetParent(CoastItemsRoot.Transform, keepWorldPose: true);
                t.Position = point;
                t.LocalRotation = Angles.Euler(0, GameRandom.Range(-180, 180), 0);
                // Tilts the box from its own up axis to the ground normal. This must follow the
                // random yaw, because setting LocalRotation afterwards would wipe out the tilt.
                t.Rotation = Angles.FromToRotation(t.Up, hit.Normal) * t.Rotation;
            }
            // A point is used at most once per storm, so two boxes never share one.
            points.RemoveAt(index);
            count--;
        }
        registry?.RestoreNewEntities();
    }

    /// <summary>
    /// Rejects points where the ray meets something other than terrain, such as an object covering
    /// the shore.
    /// </summary>
    private bool HasTerrainBelow(Vector3 point) => CastDown(point, out var hit) && hit.Collider.GetComponent<TerrainCollider>() != null;

    /// <summary>
    /// Starts 1 unit above the point so that ground exactly at its height is still hit; the 3 unit
    /// ray therefore reaches 2 units below it.
    /// </summary>
    private bool CastDown(Vector3 point, out RaycastHit hit) =>
        PhysicsWorld.Install(Engine).Raycast(point + Vector3.UnitY, -Vector3.UnitY, out hit, GroundRayLength, triggers: QueryTriggerInteraction.Ignore);
}
