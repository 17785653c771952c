using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Pooling;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;

namespace Tidefall.Game.Creatures.Projectiles;

/// <summary>
/// Arrows and rockets are kept in the level's pool under their ammunition's name + "ammo_pool", so a bow arrow and a
/// crossbow bolt of one item share one pool. Outside a level they are made anew and destroyed when spent.
/// </summary>
public static class ProjectilePool
{
    public const string KeySuffix = "ammo_pool";

    public static string Key(ItemBase ammo) => ammo.GetName() + KeySuffix;

    /// <summary>A pooled projectile of the ammunition, else a new one from its "item_prefab"; null when that makes none.</summary>
    public static T? Take<T>(ItemBase ammo, Action<T> initialise) where T : Component
    {
        if (LevelPool()?.Pop(Key(ammo)) is { } pooled && pooled.GetTransform().SceneObject.GetComponent<T>() is { } reused) return reused;
        var prefab = ammo.PrefabsProperties?.ItemPrefab;
        var obj = string.IsNullOrEmpty(prefab) ? null : AssetResourcesManager.Instantiate(prefab, null, reset: false);
        if (obj?.GetComponent<T>() is not { } created)
        {
            Log.Error($"Items.json: {ammo.GetName()}: prefabs_properties.item_prefab has no {typeof(T).Name}");
            obj?.Destroy();
            return null;
        }
        initialise(created);
        return created;
    }

    public static void Return(ItemBase ammo, IPoolable projectile)
    {
        if (LevelPool() is { } pool) pool.Push(Key(ammo), projectile, reparent: true);
        else projectile.GetTransform().SceneObject.Destroy();
    }

    private static ObjectPoolController? LevelPool() => GameContext.Current.LevelIfAny?.ObjectPoolController is { PoolingEnabled: true } pool ? pool : null;
}
