using System.Collections;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Pooling;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Ui.Effects;

/// <summary>A particle effect made by key, played once and parked in the level's pool after its lifetime.</summary>
public sealed class PoolableParticleController : Component, IPoolable
{
    private static int _instanceCounter;

    static PoolableParticleController() => StaticReset.Register(static () =>
    {
        _instanceCounter = 0;
        LevelPool = null;
    });

    /// <summary>The loaded level's object pool; the level manager sets it when it makes the pool.</summary>
    public static ObjectPoolController? LevelPool { get; set; }

    public int InstanceNumber { get; private set; }

    public string PoolKey { get; private set; } = "";

    public List<ParticleEmitter> Emitters { get; private set; } = [];

    /// <summary>Seconds from play to the pool; 0 until initialised.</summary>
    public float Lifetime { get; private set; }

    private ObjectPoolController? _pool;

    /// <summary>An effect of the key from the pool, else a new one; null when the key makes none.</summary>
    public static PoolableParticleController? Spawn(string key)
    {
        if (LevelPool?.Pop(key) is { } pooled) return pooled.GetTransform().SceneObject.GetComponent<PoolableParticleController>();
        return Create(key);
    }

    public static PoolableParticleController? Create(string key)
    {
        var obj = AssetResourcesManager.Instantiate(key, null, reset: false);
        if (obj == null) return null;
        var effect = obj.GetComponent<PoolableParticleController>();
        if (effect == null)
        {
            Log.Error($"Paths.json: {key}: the effect has no {nameof(PoolableParticleController)}");
            obj.Destroy();
            return null;
        }
        effect.Initialize(key);
        return effect;
    }

    public void Initialize(string key)
    {
        PoolKey = key;
        _pool = LevelPool;
        Emitters = GetComponentsInChildren<ParticleEmitter>();
        foreach (var emitter in Emitters) Lifetime = Math.Max(Lifetime, emitter.Duration + emitter.Lifetime);
        InstanceNumber = ++_instanceCounter;
    }

    public void Play()
    {
        foreach (var emitter in Emitters) emitter.Play();
        StartRoutine(ReturnAfterLifetime());
    }

    private IEnumerator ReturnAfterLifetime()
    {
        yield return new WaitForSeconds(Lifetime);
        // Without a level pool the effect is switched off rather than left in the world.
        if (_pool != null) _pool.Push(PoolKey, this, reparent: false);
        else SceneObject.SetActive(false);
        StopAllRoutines();
    }

    public void OnPushToPool()
    {
    }

    public void OnPopFromPool()
    {
    }

    public Transform GetTransform() => Transform;

    protected override void OnDestroyed() => StopAllRoutines();
}
