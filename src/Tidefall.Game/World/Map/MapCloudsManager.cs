using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Helpers;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;

namespace Tidefall.Game.World.Map;

/// <summary>
/// Clouds drifting over the open map with the wind: a small pool placed at random at first, later brought in at
/// the upwind edge, released when they leave the box a little wider than the camera's.
/// </summary>
public sealed class MapCloudsManager : Component
{
    public const string CloudsRootName = "CloudsRoot";
    public const string CloudTemplatePrefix = "TopDownCloud";
    public const int CloudTemplateCount = 4;

    private readonly List<GlobalMapCloudView> _clouds = [];

    public GlobalMapCameraView? CameraController { get; set; }

    public float CloudBoundsEps { get; set; } = 10f;

    public float WindSpeed { get; set; } = 1f;

    public float SpawnTime { get; set; } = 1f;

    public int PoolCount { get; set; } = 10;

    private float _spawnTimer;

    public Vec3Bounds CloudBounds { get; private set; }

    public float SpawnRadius { get; private set; }

    public SceneObject? CloudsRoot { get; private set; }

    public bool IsActive { get; private set; }

    public IReadOnlyList<GlobalMapCloudView> Clouds => _clouds;

    public void Init()
    {
        if (CameraController != null)
        {
            var b = CameraController.MoveBounds;
            var eps = CloudBoundsEps;
            CloudBounds = new Vec3Bounds(b.MinX - eps, b.MaxX + eps, b.MinY + 5f, b.MaxY - 5f, b.MinZ - eps, b.MaxZ + eps);
            var c = CloudBounds;
            SpawnRadius = Vector2.Distance(new Vector2(c.MinX, c.MinZ), new Vector2(c.MaxX, c.MaxZ)) * 0.5f;
            Transform.LocalPosition = Transform.LocalPosition with { Z = -SpawnRadius };
        }
        CloudsRoot = AssetResourcesManager.CreateEmptyObject(CloudsRootName, Transform.Parent);
        CloudsRoot.Transform.LocalPosition = Vector3.Zero;
        CloudsRoot.Transform.Rotation = Quaternion.Identity;
        MapLayer.Apply(CloudsRoot);
        for (var i = 0; i < PoolCount; i++) Spawn(true);
        Hide();
    }

    public void Show()
    {
        IsActive = true;
        CloudsRoot?.SetActive(true);
    }

    public void Hide()
    {
        IsActive = false;
        CloudsRoot?.SetActive(false);
    }

    public void Tick(float dt)
    {
        if (!IsActive) return;
        var drift = Transform.Forward * (WindSpeed * dt);
        foreach (var cloud in _clouds)
        {
            if (cloud.IsFree) continue;
            cloud.Transform.Translate(Vector3.Transform(drift, cloud.Transform.Rotation));
            if (!IsInsideAcross(cloud.Transform.LocalPosition)) cloud.Release();
        }
        _spawnTimer += dt;
        if (SpawnTime > _spawnTimer) return;
        Spawn(false);
        _spawnTimer = 0f;
    }

    /// <summary>A free cloud comes back at an edge; else, below the pool's size, a new one is made and left free.</summary>
    public void Spawn(bool initial)
    {
        foreach (var cloud in _clouds)
        {
            if (!cloud.IsFree) continue;
            cloud.TakeIntoUse();
            Place(cloud, false);
            return;
        }
        if (_clouds.Count > PoolCount) return;
        var obj = AssetResourcesManager.Instantiate(CloudTemplatePrefix + GameRandom.Range(1, CloudTemplateCount + 1), CloudsRoot, true);
        if (obj?.GetComponent<GlobalMapCloudView>() is not { } created) return;
        MapLayer.Apply(obj);
        created.Init();
        Place(created, initial);
        _clouds.Add(created);
    }

    // Only across: placing lowers every cloud by up to 10 below the box's floor, on purpose, to vary their heights;
    // a height test would release most of them at their first drift step.
    private bool IsInsideAcross(Vector3 p)
    {
        var b = CloudBounds;
        return b.MinX <= p.X && p.X <= b.MaxX && b.MinZ <= p.Z && p.Z <= b.MaxZ;
    }

    private void Place(GlobalMapCloudView cloud, bool initial)
    {
        Vector3 p;
        if (initial)
        {
            p = GameRandom.InsideUnitSphere * SpawnRadius;
        }
        else
        {
            var h = GameRandom.Range(0, 100) < 50 ? -Transform.Right : Transform.Right;
            var v = GameRandom.Range(0, 100) < 50 ? -Transform.Up : Transform.Up;
            p = Transform.LocalPosition + (h + v) * GameRandom.Range(0f, SpawnRadius);
        }
        var b = CloudBounds;
        p = new Vector3(Math.Clamp(p.X, b.MinX, b.MaxX), Math.Clamp(p.Y, b.MinY, b.MaxY), Math.Clamp(p.Z, b.MinZ, b.MaxZ));
        p.Y -= GameRandom.Range(1f, 10f);
        cloud.Transform.LocalPosition = p;
        var s = GameRandom.Range(0.2f, 1f);
        cloud.Transform.LocalScale = new Vector3(s, 1f, s * 0.5f);
    }
}
