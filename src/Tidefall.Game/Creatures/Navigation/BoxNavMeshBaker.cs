using System.Collections;
using System.Numerics;
using Tidefall.Game.Core.Pooling;
using Tidefall.Game.World.Water;
using Tidefall.Host;
using Tidefall.Host.Landscape;
using Tidefall.Host.Navigation;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;
using Tidefall.Host.Templates;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Creatures.Navigation;

/// <summary>
/// Collects the geometry of a box on the main thread and rebuilds its surface on the engine's worker. Each bake is
/// numbered by the surface, so when two overlap the older result never replaces the newer one.
/// </summary>
public sealed class BoxNavMeshBaker : Component, IPoolable
{
    public const string PrefabName = "box_navmesh_baker";
    public const int AgentTypeIndex = 1;
    public const float VoxelSize = 0.25f;
    public const int TileSize = 64;

    private NavBuildSettings? _settings;

    /// <summary>Layers whose colliders are baked.</summary>
    [TemplateField]
    public int LayerMask { get; set; } = -1;

    public Transform? SourceTransform { get; private set; }

    public bool SettingsCached => _settings != null;

    public NavMeshData? MeshData { get; private set; }

    /// <summary>The sources of the latest bake; reused between bakes.</summary>
    public List<NavBuildSource> Sources { get; } = [];

    private NavigationSystem Navigation => NavigationSystem.Install(Engine);

    public void Init()
    {
        SourceTransform = Transform;
        MeshData = Navigation.AddData(new NavMeshData());
    }

    public void Bake(NavBounds bounds, float delay) => StartRoutine(BakeRoutine(bounds, delay));

    private IEnumerator BakeRoutine(NavBounds bounds, float delay)
    {
        if (delay > 0f) yield return new WaitForSeconds(delay);
        var bake = BakeAsync(bounds);
        yield return new WaitUntil(() => bake.IsDone);
    }

    public NavMeshBakeOperation BakeAsync(NavBounds bounds)
    {
        CollectSources(bounds);
        return MeshData!.UpdateDataAsync(GetBuildSettings(), Sources, bounds, Engine.Dispatcher);
    }

    public void BakeNow(NavBounds bounds)
    {
        CollectSources(bounds);
        MeshData!.UpdateData(GetBuildSettings(), Sources, bounds);
    }

    public void Release()
    {
        if (MeshData != null) Navigation.RemoveData(MeshData);
        MeshData = null;
        if (IsAlive) SceneObject.Destroy();
    }

    /// <summary>Forgets what the bakers of the level shared: the next level collects its trees again.</summary>
    public static void ResetStatics() => Engine.Current.State<Shared>().TreeSources = null;

    public NavBuildSettings GetBuildSettings()
    {
        if (_settings != null) return _settings;
        var settings = Navigation.GetSettingsByIndex(AgentTypeIndex);
        if (settings.AgentTypeId == -1) settings = settings with { AgentTypeId = 0 };
        return _settings = settings with { VoxelSize = VoxelSize, TileSize = TileSize };
    }

    /// <summary>
    /// The colliders and ground in the box, without triggers, carving obstacles and agents, with the terrain's trees
    /// in the box as boxes nothing walks on; ground under water is not walked on either (creatures swim there).
    /// </summary>
    private void CollectSources(NavBounds bounds)
    {
        var trees = Engine.State<Shared>().TreeSources ??= CollectTrees();
        Sources.Clear();
        Navigation.CollectSources(bounds, LayerMask, NavAreas.RuntimeBake, null, Sources);
        foreach (var tree in trees)
        {
            if (bounds.Contains(tree.Transform.Translation)) Sources.Add(tree);
        }
        foreach (var water in Engine.Objects.FindAll<WaterVolumeLogicComponent>())
        {
            if (water.GetComponent<Collider>() is not { IsActiveAndEnabled: true } volume) continue;
            var b = volume.Bounds;
            if (bounds.Intersects(b.Min, b.Max)) Sources.Add(NavBuildSource.Modifier(Matrix4x4.CreateTranslation(b.Center), b.Size, NavAreas.NotWalkable));
        }
    }

    private List<NavBuildSource> CollectTrees()
    {
        var trees = new List<NavBuildSource>();
        if (Terrain.ActiveIn(Engine) is not { } terrain) return trees;
        foreach (var tree in terrain.Trees)
        {
            var at = Matrix4x4.CreateRotationY(tree.RotationDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(tree.Position);
            trees.Add(NavBuildSource.Box(at, Vector3.One, NavAreas.NotWalkable));
        }
        return trees;
    }

    void IPoolable.OnPushToPool()
    {
    }

    void IPoolable.OnPopFromPool()
    {
    }

    Transform IPoolable.GetTransform() => Transform;

    private sealed class Shared
    {
        public List<NavBuildSource>? TreeSources { get; set; }
    }
}
