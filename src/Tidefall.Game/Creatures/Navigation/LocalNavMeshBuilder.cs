/*
 * Keeps navigation baked in a box that follows one tracked transform. Create makes the object and
 * calls Init, which gets the baker and subscribes to environment changes, then SetTracked, which
 * places the box and starts the first bake; the order matters because re-centring uses what Init
 * sets. From then on Tick re-centres the box once the tracked transform has gone far enough, and
 * OnEventBusMessage bakes again in place. Both paths hand CurrentBounds to the baker, and
 * GetBounds gives the same box to movers. Dispose ends the subscription and releases the baker.
 */
using System.Numerics;
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Pooling;
using Tidefall.Game.Creatures.Movement;
using Tidefall.Host.Logging;
using Tidefall.Host.Navigation;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Creatures.Navigation;

/// <summary>
/// Keeps a baked box around the player, centred on a 50 m grid cell: baked when the player moves to another cell
/// and again shortly after something is built inside it. The bounds provider of movers on the baked ground.
/// </summary>
public sealed class LocalNavMeshBuilder : Component, INavBoundsProvider, IEventBusListener
{
    public const string PrefabName = "local_nav_mesh_builder";
    /// <summary>
    /// The square of 50 m, compared with a squared distance so that no root is taken. The corner of
    /// a cell is only about 43 m from its middle, so a point this far away is surely in another
    /// cell, while stepping to and fro over a cell's edge starts no bakes.
    /// </summary>
    public const float RecenterDistanceSqr = 2500f;
    public const float GridStep = 50f;
    public const float GridHalfStep = 25f;
    public const float CheckPeriod = 1f;
    public const float EnvironmentBakeDelay = 0.1f;

    private readonly GameContext _game = GameContext.Current;

    /// <summary>
    /// Read only in Init: re-centring replaces just the centre of the bounds, so a later change of
    /// size does not reach them.
    /// </summary>
    [TemplateField]
    public Vector3 Size { get; set; } = new(150, 150, 150);

    public Transform? BuilderTransform { get; private set; }

    public NavBounds CurrentBounds { get; private set; }

    public BoxNavMeshBaker? Baker { get; private set; }

    public Transform? Tracked { get; private set; }

    public ObjectPoolController? Pool { get; private set; }

    public float CheckTimer { get; private set; }

    /// <summary>The builder of the asset, following <paramref name="tracked"/>; null when the asset is missing.</summary>
    public static LocalNavMeshBuilder? Create(Transform tracked)
    {
        var builder = AssetResourcesManager.Instantiate(PrefabName, null, false)?.GetComponent<LocalNavMeshBuilder>();
        if (builder == null)
        {
            Log.Error($"{PrefabName}: no {nameof(LocalNavMeshBuilder)}; no navigation is baked around the player.");
            return null;
        }
        builder.Init();
        builder.SetTracked(tracked);
        return builder;
    }

    public void Init()
    {
        BuilderTransform = Transform;
        CurrentBounds = new NavBounds(CurrentBounds.Center, Size);
        Pool = _game.LevelIfAny?.ObjectPoolController;
        Baker = AcquireBaker();
        _game.Events.Subscribe(Topic.EnvironmentChanged, this);
    }

    private BoxNavMeshBaker? AcquireBaker()
    {
        if (Pool is { PoolingEnabled: true } pool && pool.Pop(BoxNavMeshBaker.PrefabName) is BoxNavMeshBaker pooled) return pooled;
        var baker = AssetResourcesManager.Instantiate(BoxNavMeshBaker.PrefabName, null, false)?.GetComponent<BoxNavMeshBaker>();
        if (baker == null)
        {
            Log.Error($"{BoxNavMeshBaker.PrefabName}: no {nameof(BoxNavMeshBaker)}; no navigation is baked around the player.");
            return null;
        }
        baker.Init();
        return baker;
    }

    public void SetTracked(Transform tracked)
    {
        Tracked = tracked;
        Recenter(tracked.Position);
    }

    public void Tick(float dt)
    {
        if (Tracked == null) return;
        // The timer starts at zero, so the first tick already checks.
        CheckTimer -= dt;
        if (CheckTimer > 0f) return;
        CheckTimer = CheckPeriod;
        if (Vector3.DistanceSquared(Tracked.Position, BuilderTransform!.Position) >= RecenterDistanceSqr) Recenter(Tracked.Position);
    }

    private void Recenter(Vector3 point)
    {
        var center = SnapToGrid(point);
        BuilderTransform!.Position = center;
        CurrentBounds = CurrentBounds with { Center = center };
        Baker?.Bake(CurrentBounds, 0f);
    }

    /// <summary>The middle of the 50 m cell the point lies in, on every axis.</summary>
    public static Vector3 SnapToGrid(Vector3 point) => new(Snap(point.X), Snap(point.Y), Snap(point.Z));

    /// <summary>
    /// The remainder takes the sign of v, so removing it rounds towards zero, and the half step
    /// must then point away from zero to reach the middle: 60 gives 60 - 10 + 25 = 75, and -60
    /// gives -60 + 10 - 25 = -75.
    /// </summary>
    private static float Snap(float v) => v - v % GridStep + GridHalfStep * (v < 0f ? -1f : 1f);

    public NavBounds GetBounds() => CurrentBounds;

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message is EnvironmentChangedMessage changed && CurrentBounds.Contains(changed.Position))
            Baker?.Bake(CurrentBounds, EnvironmentBakeDelay);
    }

    public void Dispose()
    {
        _game.Events.Unsubscribe(Topic.EnvironmentChanged, this);
        Baker?.Release();
        Baker = null;
        if (IsAlive) SceneObject.Destroy();
    }
}
