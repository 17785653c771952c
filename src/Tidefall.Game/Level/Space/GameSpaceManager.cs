/*
 * Splits the map into square clusters, files terrain trees under them and switches clusters on and
 * off as the player moves. Create makes the component, and Init must run before Tick does any
 * work. Tick looks up the player's cluster, rebuilds the active block when it changes and then
 * passes the frame on to the active clusters. The list of active clusters and each cluster's own
 * IsActive flag must agree, so state changes go through ActivateCluster and DeactivateCluster.
 */
using System.Numerics;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Scenes;
using Tidefall.Game.Core.Settings;
using Tidefall.Host.Landscape;
using Tidefall.Host.Objects;
using Tidefall.Host.Templates;

namespace Tidefall.Game.Level.Space;

/// <summary>
/// Divides the level's map rectangle into 100 m clusters, keeps the block around the player active and tells each
/// cluster's members when its state changes. The player's cluster is looked up every 3 s.
/// </summary>
public sealed class GameSpaceManager : Component, IGameSettingsTarget
{
    public const int CLUSTER_SIZE = 100;
    public const int CLUSTER_SIZE_HALF = 50;
    public const float PlayerCheckInterval = 3f;
    public const string ObjectName = "GameSpaceManager";

    private readonly List<SpaceCluster> _allClusters = [];
    private readonly List<SpaceCluster> _activeClusters = [];
    /// <summary>
    /// Scratch list for RefreshActiveClusters, which clears it before each use.
    /// </summary>
    private readonly List<SpaceCluster> _toDeactivate = [];
    /// <summary>
    /// Keyed by cluster centre, the value KeyOf computes from a position; Y of the key holds world
    /// z.
    /// </summary>
    private readonly Dictionary<IntVector2, SpaceCluster> _clusters = [];
    private float _checkTimer;
    private bool _initialised;

    [TemplateField]
    public bool DebugMode { get; private set; }

    /// <summary>The transform whose position picks the active block (the player's).</summary>
    public Transform? Player { get; set; }

    /// <summary>
    /// Can lag behind the player between checks; null before the first successful lookup and once a
    /// check finds the player off the grid.
    /// </summary>
    public SpaceCluster? CurrentCluster { get; private set; }

    public int ActivationRadius { get; private set; } = 1;

    public IReadOnlyList<SpaceCluster> AllClusters => _allClusters;

    public static GameSpaceManager Create(Transform parent)
    {
        var obj = new SceneObject(parent.SceneObject.Engine, ObjectName);
        obj.Transform.SetParent(parent, keepWorldPose: false);
        return obj.AddComponent<GameSpaceManager>();
    }

    public void Init(SceneData scene, Transform? player)
    {
        Player = player;
        _allClusters.Clear();
        _activeClusters.Clear();
        _clusters.Clear();
        CurrentCluster = null;
        // A zero timer makes the first Tick with a player check at once instead of after a full
        // interval.
        _checkTimer = 0;
        if (scene.GetLevelContent(LevelContentType.MapBounds) is SceneMapBounds bounds) BuildClusters(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        // Runs after BuildClusters, because trees can only be filed under clusters that already
        // exist.
        if (scene.GetLevelContent(LevelContentType.Terrain) is true) BucketTerrainTrees();
        foreach (var cluster in _allClusters)
        {
            if (cluster.IsActive) cluster.Activate();
            else cluster.Deactivate();
        }
        _initialised = true;
    }

    /// <summary>Columns and rows are the even counts at or below width/100 and height/100, centred on the map centre.</summary>
    private void BuildClusters(float centerX, float centerZ, float width, float height)
    {
        // Taking off the remainder of 2 leaves an even count: width 450 gives 4.5 - 0.5 = 4
        // columns, and a width below 200 gives none.
        var cols = width / CLUSTER_SIZE - width / CLUSTER_SIZE % 2f;
        var rows = height / CLUSTER_SIZE - height / CLUSTER_SIZE % 2f;
        if (cols <= 0) return;
        for (var n = 0; n < cols; n++)
        {
            for (var m = 0; m < rows; m++)
            {
                // With centerX 0 and 4 columns the centres are -150, -50, 50 and 150, the same
                // values KeyOf yields.
                var x = (int)(centerX - cols * 0.5f * CLUSTER_SIZE + CLUSTER_SIZE_HALF + CLUSTER_SIZE * n);
                var z = (int)(centerZ - rows * 0.5f * CLUSTER_SIZE + CLUSTER_SIZE_HALF + CLUSTER_SIZE * m);
                var cluster = new SpaceCluster(new IntVector2(x, z), CLUSTER_SIZE);
                _allClusters.Add(cluster);
                _clusters[cluster.Center] = cluster;
            }
        }
    }

    private void BucketTerrainTrees()
    {
        var terrain = Terrain.Active;
        if (terrain == null) return;
        // Host tree instances carry world positions already.
        for (var i = 0; i < terrain.Trees.Count; i++)
        {
            var tree = terrain.Trees[i];
            // The key lookup hits only where centres match KeyOf's values. With a map centre of 30
            // and 2 columns they are -20 and 80, so a tree at x 10 (key 50) is found by the slower
            // Contains search. A tree outside the grid is dropped.
            var cluster = GetClusterAt(tree.Position) ?? _allClusters.Find(c => c.Contains(tree.Position));
            cluster?.AddTree(new ClusterTreeInstance(tree.Position, tree.HeightScale, i));
        }
    }

    public static IntVector2 KeyOf(Vector3 position) => new(KeyOf(position.X), KeyOf(position.Z));

    /// <summary>
    /// The remainder keeps the sign of v, so both signs round towards zero before the half step
    /// outwards: 130 gives 100 + 50 = 150, and -130 gives -100 - 50 = -150.
    /// </summary>
    private static int KeyOf(float v) => (int)(v - v % CLUSTER_SIZE + (v >= 0 ? CLUSTER_SIZE_HALF : -CLUSTER_SIZE_HALF));

    public SpaceCluster? GetClusterAt(Vector3 position) => _clusters.GetValueOrDefault(KeyOf(position));

    public static bool IsInCluster(SpaceCluster? cluster, Vector3 position) => cluster != null && cluster.Contains(position);

    public IReadOnlyList<SpaceCluster> GetActiveClusters() => _activeClusters;

    public void Tick(float dt)
    {
        if (!_initialised || Player == null) return;
        _checkTimer -= dt;
        if (_checkTimer <= 0)
        {
            _checkTimer = PlayerCheckInterval;
            if (CheckPlayerCluster()) RefreshActiveClusters();
        }
        var count = _activeClusters.Count;
        // Members may change the active list during their update, so the index is checked against
        // both the starting count and the current one.
        for (var i = 0; i < count && i < _activeClusters.Count; i++) _activeClusters[i].Tick(dt, DebugMode);
    }

    /// <summary>
    /// Returns true only when the player has entered another cluster on the grid. Off the grid
    /// CurrentCluster becomes null and the result is false, so the last active block stays active.
    /// </summary>
    private bool CheckPlayerCluster()
    {
        var position = Player!.Position;
        if (CurrentCluster != null && CurrentCluster.Contains(position)) return false;
        CurrentCluster = GetClusterAt(position);
        if (CurrentCluster == null) return false;
        ActivateCluster(CurrentCluster);
        return true;
    }

    /// <summary>
    /// Starts by marking the whole active list for removal, then unmarks what lies in the new
    /// block; the rest is deactivated before newcomers are activated.
    /// </summary>
    private void RefreshActiveClusters()
    {
        if (CurrentCluster == null) return;
        _toDeactivate.Clear();
        _toDeactivate.AddRange(_activeClusters);
        var r = ActivationRadius;
        for (var dx = -r; dx <= r; dx++)
        {
            for (var dz = -r; dz <= r; dz++)
            {
                // With centre x 150 and radius 1 the x keys are 50, 150 and 250; keys beyond the
                // map edge are skipped.
                var key = new IntVector2(CurrentCluster.Center.X + CLUSTER_SIZE * dx, CurrentCluster.Center.Y + CLUSTER_SIZE * dz);
                if (!_clusters.TryGetValue(key, out var cluster)) continue;
                _toDeactivate.Remove(cluster);
                if (!_activeClusters.Contains(cluster)) _activeClusters.Add(cluster);
            }
        }
        foreach (var cluster in _toDeactivate) DeactivateCluster(cluster);
        // Works on a copy, since activation calls members that may alter the list; clusters
        // already active are passed over by ActivateCluster.
        foreach (var cluster in _activeClusters.ToArray()) ActivateCluster(cluster);
    }

    /// <summary>
    /// The IsActive guard keeps members from hearing a second activation without a deactivation
    /// between. RefreshActiveClusters may have listed the cluster already, hence the Contains test.
    /// </summary>
    private void ActivateCluster(SpaceCluster cluster)
    {
        if (cluster.IsActive) return;
        if (!_activeClusters.Contains(cluster)) _activeClusters.Add(cluster);
        cluster.Activate();
    }

    /// <summary>
    /// Leaves the active list before the members are told, so the list is already up to date during
    /// their callbacks.
    /// </summary>
    private void DeactivateCluster(SpaceCluster cluster)
    {
        if (!cluster.IsActive) return;
        _activeClusters.Remove(cluster);
        cluster.Deactivate();
    }

    /// <summary>Above 0.5 the active block is 5 × 5 clusters, else 3 × 3; applied at once when the player is on the grid.</summary>
    public void SetDrawDistance(float value)
    {
        value = Math.Clamp(value, 0f, 1f);
        ActivationRadius = value > 0.5f ? 2 : 1;
        if (CurrentCluster != null) RefreshActiveClusters();
    }

    /// <summary>The settings' draw distance sets the activation radius.</summary>
    public void ApplyQuality(GraphicsSettingsData graphics, float viewDistance) => SetDrawDistance(graphics.DrawDistance);

    /// <summary>The space manager takes no volume.</summary>
    public void ApplyVolumes(float soundVolume, float musicVolume)
    {
    }

    public void Dispose() => SceneObject.Destroy();
}
