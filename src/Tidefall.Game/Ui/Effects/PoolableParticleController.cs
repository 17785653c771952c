using System.Collections;
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Pooling;
using Tidefall.Game.Level;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Rendering.Effects;
using Tidefall.Host.Timing;

namespace Tidefall.Game.Ui.Effects;

/// <summary>A particle effect made by key, played once and parked in the level's pool after its lifetime.</summary>
public sealed class PoolableParticleController : Component, IPoolable
{
    public int InstanceNumber { get; private set; }

    public string PoolKey { get; private set; } = "";

    public List<ParticleEmitter> Emitters { get; private set; } = [];

    /// <summary>Seconds from play to the pool; 0 until initialised.</summary>
    public float Lifetime { get; private set; }

    private ObjectPoolController? _pool;

    /// <summary>An effect of the key from the level's pool, else a new one; null when the key makes none.</summary>
    public static PoolableParticleController? Spawn(string key)
    {
        if (LevelPool()?.Pop(key) is { } pooled) return pooled.GetTransform().SceneObject.GetComponent<PoolableParticleController>();
        return Create(key);
    }

    /// <summary>An effect of the key played at a hit point, its forward along the surface normal.</summary>
    public static void PlayAt(string key, Vector3 point, Vector3 normal)
    {
        var effect = Spawn(key);
        if (effect == null) return;
        var rotation = normal.LengthSquared() > 0 ? Angles.LookRotation(normal, Vector3.UnitY) : Quaternion.Identity;
        effect.Transform.SetPositionAndRotation(point, rotation);
        effect.SceneObject.SetActive(true);
        effect.Play();
    }

    // Pooling is on only while a level is loaded; outside one every effect is made anew and destroyed when spent.
    private static ObjectPoolController? LevelPool() => LevelManager.Instance?.ObjectPoolController is { PoolingEnabled: true } pool ? pool : null;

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
        _pool = LevelManager.Instance?.ObjectPoolController;
        Emitters = GetComponentsInChildren<ParticleEmitter>();
        foreach (var emitter in Emitters) Lifetime = Math.Max(Lifetime, emitter.Duration + emitter.Lifetime);
        InstanceNumber = ++Engine.State<InstanceCounter>().Count;
    }

    public void Play()
    {
        foreach (var emitter in Emitters) emitter.Play();
        StartRoutine(ReturnAfterLifetime());
    }

    private IEnumerator ReturnAfterLifetime()
    {
        yield return new WaitForSeconds(Lifetime);
        // Once the level that pools it is gone the effect is destroyed rather than left in the world.
        if (_pool is { PoolingEnabled: true }) _pool.Push(PoolKey, this, reparent: false);
        else SceneObject.Destroy();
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

    // Numbers count per game, from 1.
    private sealed class InstanceCounter
    {
        public int Count { get; set; }
    }
}
