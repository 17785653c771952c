using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Items;
using Tidefall.Game.Level;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;

namespace Tidefall.Game.World.WorldItems;

/// <summary>The level logic of items lying in the world; here only the making of one.</summary>
public sealed class WorldItemsSpawnLogicComponent : LevelLogicPreplacedController
{
    /// <summary>
    /// A world item for the holder's item, from the level's pool or else from the item's object template, placed,
    /// bound to the holder and joined to its cluster; null for the null holder or a template without a world item.
    /// </summary>
    public static WorldItem? CreateWorldItem(ItemHolder holder, Vector3 position, Vector3 rotation)
    {
        if (holder.IsNull) return null;
        var item = holder.GetItem();
        var key = item.PrefabsProperties is { Prefab: { Length: > 0 } prefab } ? prefab
            : item.CommonItemProperties?.DefaultWorldItemPrefab ?? PrefabsProperties.DefaultWorldItemKey;
        var pool = LevelManager.Instance?.ObjectPoolController;
        var worldItem = pool is { PoolingEnabled: true } ? pool.Pop(key) as WorldItem : null;
        if (worldItem == null)
        {
            var obj = AssetResourcesManager.Instantiate(key, null, false);
            if (obj == null) return null;
            worldItem = obj.GetComponent<WorldItem>();
            if (worldItem == null)
            {
                Log.Error($"{key} has no {nameof(WorldItem)}; \"{item.GetName()}\" is not placed");
                obj.Destroy();
                return null;
            }
        }
        worldItem.Transform.SetParent(null, keepWorldPose: true);
        worldItem.Transform.SetPositionAndRotation(position, Angles.Euler(rotation));
        worldItem.Bind(holder, key);
        worldItem.JoinCluster();
        return worldItem;
    }
}
