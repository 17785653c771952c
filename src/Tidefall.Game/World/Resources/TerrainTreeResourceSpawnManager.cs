/*
 * Moves a single producer between trees instead of giving each tree its own. Init creates it,
 * Update counts down to CheckNearestTree, and that searches the active clusters, notes whether the
 * tree being left was emptied, then sets stock, scale and position for the new one. The current
 * tree's index and position and the list of depleted indices carry the state from one move to the
 * next.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Space;
using Tidefall.Host.Landscape;

namespace Tidefall.Game.World.Resources;

/// <summary>
/// Makes the terrain's painted trees mineable with one shared producer, moved each second to the tree nearest the
/// player. Trees mined out stay empty for the rest of the level stay.
/// </summary>
public sealed class TerrainTreeResourceSpawnManager : LevelLogicPreplacedController
{
    public const string ProducerTemplateKey = "TreeBaseResSpawner";
    public const float CheckInterval = 1f;
    public const float FirstCheckDelay = 3f;
    public const float TreeScaleFactor = 2.2f;

    private Vector3 _baseScale = Vector3.One;
    private float _timeLeft = FirstCheckDelay;
    private Vector3 _treePosition;
    /// <summary>
    /// Index of the tree the producer stands at; -1 until the first move, so an empty producer then
    /// marks no tree.
    /// </summary>
    private int _treeIndex = -1;
    private bool _active;

    public ResourceProducer? Producer { get; private set; }

    public List<int> DepletedTrees { get; } = [];

    public override void Init()
    {
        var obj = AssetResourcesManager.Instantiate(ProducerTemplateKey, null, true);
        Producer = obj?.GetComponent<ResourceProducer>();
        if (Producer == null) return;
        Producer.Init();
        _baseScale = Producer.Transform.LocalScale;
        _timeLeft = FirstCheckDelay;
        _active = true;
    }

    public override void Update(float dt)
    {
        if (!_active) return;
        if (_timeLeft <= 0) CheckNearestTree();
        _timeLeft -= dt;
    }

    public void CheckNearestTree()
    {
        _timeLeft = CheckInterval;
        var space = LevelManager.Instance?.GameSpaceManager;
        var player = LevelManager.Instance?.Player;
        if (Producer == null || space == null || player == null || Terrain.Active is not { Trees.Count: > 0 }) return;
        if (FindNearest(space, player.Position) is not { } tree) return;
        // Within half a unit of the last tree it counts as the same one, and its partly mined
        // stock is left alone.
        if (Vector3.DistanceSquared(tree.Position, _treePosition) < 0.25f) return;
        if (Vector3.DistanceSquared(tree.Position, Producer.Transform.Position) <= 1f) return;
        // Must come before the stock changes below, which would overwrite the emptiness of the
        // tree being left.
        if (Producer.IsEmpty && _treeIndex >= 0 && !DepletedTrees.Contains(_treeIndex)) DepletedTrees.Add(_treeIndex);
        if (DepletedTrees.Contains(tree.Index)) Producer.ClearStock();
        else Producer.ApplyStock(null);
        // With a base scale of 1 and a height scale of 1.5 the result is 3.3, and the next line
        // lifts the producer by that 3.3.
        Producer.Transform.LocalScale = _baseScale * tree.HeightScale * TreeScaleFactor;
        Producer.Transform.Position = tree.Position with { Y = tree.Position.Y + Producer.Transform.LocalScale.Y };
        _treePosition = tree.Position;
        _treeIndex = tree.Index;
    }

    private static ClusterTreeInstance? FindNearest(GameSpaceManager space, Vector3 from)
    {
        ClusterTreeInstance? nearest = null;
        // A squared distance: trees 10,000 units away or farther are ignored.
        var best = 1e8f;
        foreach (var cluster in space.GetActiveClusters())
        {
            foreach (var tree in cluster.Trees)
            {
                var d = Vector3.DistanceSquared(tree.Position, from);
                if (d >= best) continue;
                best = d;
                nearest = tree;
            }
        }
        return nearest;
    }

    public override void Unload()
    {
        Producer?.SceneObject.Destroy();
        Producer = null;
        _active = false;
    }
}
