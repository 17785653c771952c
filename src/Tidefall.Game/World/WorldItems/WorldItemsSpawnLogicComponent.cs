using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Properties;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Level;
using Tidefall.Host;
using Tidefall.Host.Logging;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.World.WorldItems;

/// <summary>
/// The level's world-item service: makes world items from holders, drops items to the ground and takes recycled
/// ones back into the pool. Asked through WorldItemEvents or directly.
/// </summary>
public sealed class WorldItemsSpawnLogicComponent : LevelLogicPreplacedController, IEventBusListener
{
    public const string RootName = "WorldItemObjects";
    public const string NotInCollectionMessage = "No world item in collection";

    /// <summary>Every world item made in the current engine's level; one reused from the pool is listed again.</summary>
    public static IReadOnlyList<WorldItem> WorldItems => Made.Items;

    private static LevelWorldItems Made => Engine.Current.State<LevelWorldItems>();

    public override void Init()
    {
        // World items are solid for taps and rays, but the player walks through them.
        PhysicsWorld.Install(Engine).IgnoreLayerCollision(WorldItem.PlayerLayer, WorldItem.Layer);
        Engine.State<LevelWorldItems>().Root = AssetResourcesManager.CreateEmptyObject(RootName, null);
        EventBusController.GetInstance().Subscribe(Topic.WorldItemEvents, this);
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        switch (message.Name, message.Payload)
        {
            case (EventBusNames.WorldItemEvents.DropItemToTheGround, SpawnWorldItemByItemBaseMessage drop):
                DropItemToGround(drop.Item, drop.Count, drop.Position);
                break;
            case (EventBusNames.WorldItemEvents.CreateWorldItemFromItemHolder, SpawnWorldItemByItemHolderMessage create):
                CreateWorldItem(create.ItemHolder, create.Position, Vector3.Zero);
                break;
            case (EventBusNames.WorldItemEvents.RecycleWorldItem, WorldItem item):
                Recycle(item);
                break;
        }
    }

    /// <summary>
    /// A world item for the holder, from the pool under its item's name or else from the item's object template
    /// (the default one when that fails), placed with the given Euler rotation under the world-items root.
    /// </summary>
    public static WorldItem? CreateWorldItem(ItemHolder holder, Vector3 position, Vector3 rotation)
    {
        if (holder.IsNull) return null;
        var item = holder.GetItem();
        var pool = LevelManager.Instance?.ObjectPoolController;
        var worldItem = pool is { PoolingEnabled: true } ? pool.Pop(item.GetName()) as WorldItem : null;
        worldItem ??= Instantiate(item);
        if (worldItem == null) return null;
        var made = Made;
        worldItem.Bind(holder);
        worldItem.Transform.SetParent(made.Root?.Transform, keepWorldPose: true);
        worldItem.Transform.SetPositionAndRotation(position, Angles.Euler(rotation));
        worldItem.ListIndex = made.Items.Count;
        made.Items.Add(worldItem);
        return worldItem;
    }

    /// <summary>The item's own object template when it makes a world item, else the default one.</summary>
    private static WorldItem? Instantiate(ItemBase item)
    {
        if (item.PrefabsProperties is { Prefab: { Length: > 0 } prefab } && InstantiateWorldItem(prefab) is { } own) return own;
        var fallback = InstantiateWorldItem(PrefabsProperties.DefaultWorldItemKey);
        if (fallback == null) Log.Error($"{PrefabsProperties.DefaultWorldItemKey} makes no {nameof(WorldItem)}; \"{item.GetName()}\" is not placed");
        return fallback;
    }

    private static WorldItem? InstantiateWorldItem(string key)
    {
        var obj = AssetResourcesManager.Instantiate(key, null, false);
        if (obj == null) return null;
        if (obj.GetComponent<WorldItem>() is { } worldItem) return worldItem;
        obj.Destroy();
        return null;
    }

    /// <summary>A stackable item goes down as the remainder first, then full stacks; anything else one by one.</summary>
    public static void DropItemToGround(ItemBase item, int count, Vector3 position)
    {
        if (item.IsNull) return;
        var factory = ItemHolderFactory.GetInstance();
        var common = item.CommonItemProperties;
        if (!common.IsStackable)
        {
            for (var i = 0; i < count; i++) CreateWorldItem(factory.CreateWithAmount(item, 1), position, Vector3.Zero);
            return;
        }
        var max = Math.Max(1, common.MaxInSlot);
        if (count <= 0) return;
        var rest = count % max;
        if (rest != 0)
        {
            CreateWorldItem(factory.CreateWithAmount(item, rest), position, Vector3.Zero);
            count -= rest;
        }
        for (var i = 0; i < count / max; i++) CreateWorldItem(factory.CreateWithAmount(item, max), position, Vector3.Zero);
    }

    /// <summary>Back into the pool under its item's name; an item this level did not make stays where it is.</summary>
    public static void Recycle(WorldItem item)
    {
        if (!RemoveFromList(item))
        {
            Log.Error(NotInCollectionMessage);
            return;
        }
        var pool = LevelManager.Instance?.ObjectPoolController;
        if (pool is { PoolingEnabled: true }) pool.Push(item.PoolKey, item, reparent: true);
        else item.SceneObject.Destroy();
    }

    /// <summary>The last item takes the leaving one's place: a cluster going off recycles its items by the dozen.</summary>
    private static bool RemoveFromList(WorldItem item)
    {
        var items = Made.Items;
        var index = item.ListIndex;
        if (index < 0 || index >= items.Count || items[index] != item) return false;
        var last = items[^1];
        items[index] = last;
        last.ListIndex = index;
        items.RemoveAt(items.Count - 1);
        item.ListIndex = -1;
        return true;
    }

    public override void Unload()
    {
        EventBusController.GetInstance().Unsubscribe(Topic.WorldItemEvents, this);
        var made = Engine.State<LevelWorldItems>();
        made.Root?.Destroy();
        made.Root = null;
        made.Items.Clear();
    }

    private sealed class LevelWorldItems
    {
        public SceneObject? Root { get; set; }

        public List<WorldItem> Items { get; } = [];
    }
}
