using System.Numerics;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Core.Pooling;

/// <summary>
/// The level's pool of reusable objects by key, last in first out. Pooling is off until the level manager enables
/// it; disabling it destroys what was parked under the pool root.
/// </summary>
public sealed class ObjectPoolController : Component
{
    public const string PoolRootName = "PoolRoot";
    public const string PushFailedMessage = "Push to pool failed, pooling disabled";
    public const string PopFailedMessage = "Pop from pool failed, pooling disabled";

    private readonly Dictionary<string, List<IPoolable>> _pools = new(StringComparer.Ordinal);
    private SceneObject? _poolRoot;

    public bool PoolingEnabled { get; private set; }

    public Transform? PoolRoot => _poolRoot?.Transform;

    public void Initialize()
    {
        _poolRoot = new SceneObject(Engine, PoolRootName);
        _poolRoot.Transform.SetParent(Transform, keepWorldPose: false);
        _poolRoot.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
    }

    public void EnablePooling() => PoolingEnabled = true;

    public void DisablePooling()
    {
        PoolingEnabled = false;
        Clear();
    }

    /// <summary>Destroys the objects parked under the pool root; those pushed without reparenting are only forgotten.</summary>
    public void Clear()
    {
        if (_poolRoot != null)
        {
            var root = _poolRoot.Transform;
            for (var i = root.ChildCount - 1; i >= 0; i--) root.GetChild(i).SceneObject.Destroy();
        }
        _pools.Clear();
    }

    public void Push(string key, IPoolable poolable, bool reparent)
    {
        if (!PoolingEnabled)
        {
            Log.Error(PushFailedMessage);
            return;
        }
        if (!_pools.TryGetValue(key, out var list))
        {
            list = [];
            _pools[key] = list;
        }
        list.Add(poolable);
        var transform = poolable.GetTransform();
        if (reparent && _poolRoot != null) transform.SetParent(_poolRoot.Transform, keepWorldPose: true);
        poolable.OnPushToPool();
        transform.SceneObject.SetActive(false);
    }

    /// <summary>The object pushed last under the key, active again; the caller places it. Null when none is kept.</summary>
    public IPoolable? Pop(string key)
    {
        if (!PoolingEnabled)
        {
            Log.Error(PopFailedMessage);
            return null;
        }
        if (!_pools.TryGetValue(key, out var list) || list.Count == 0) return null;
        var poolable = list[^1];
        list.RemoveAt(list.Count - 1);
        poolable.OnPopFromPool();
        poolable.GetTransform().SceneObject.SetActive(true);
        return poolable;
    }
}
