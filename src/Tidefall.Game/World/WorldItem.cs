using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Pooling;
using Tidefall.Game.Items;
using Tidefall.Game.Level;
using Tidefall.Game.Player.View;
using Tidefall.Host.Objects;

namespace Tidefall.Game.World;

/// <summary>
/// An item lying in the world. It belongs to the space cluster it lies in and is recycled when that cluster goes
/// inactive, so items left behind in far clusters do not pile up.
/// </summary>
public sealed class WorldItem : Component, IPoolable, IClusterMember
{
    public const float NearItemDistanceSquared = 20f;

    private SpaceCluster? _cluster;

    public ItemHolder ItemHolder { get; private set; } = ItemHolder.NullHolder;

    public string ItemName { get; private set; } = "";

    /// <summary>The key it is pooled under: its object template's.</summary>
    public string PoolKey { get; private set; } = "";

    public float SqrDistanceToPlayer { get; private set; } = float.MaxValue;

    public void Bind(ItemHolder holder, string poolKey)
    {
        ItemHolder = holder;
        ItemName = holder.GetItem().GetName();
        PoolKey = poolKey;
    }

    /// <summary>Joins the cluster at the item's position, leaving the one it was in.</summary>
    public void JoinCluster()
    {
        _cluster?.RemoveMember(this);
        _cluster = LevelManager.Instance?.GameSpaceManager?.GetClusterAt(Transform.Position);
        _cluster?.AddMember(this);
    }

    /// <summary>Measures the distance to the player; an item this close is offered to the player's pick-up button.</summary>
    public void UpdateDistanceToPlayer()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        if (LevelManager.Instance?.Player is not { } player) return;
        SqrDistanceToPlayer = Vector3.DistanceSquared(player.Position, Transform.Position);
        if (SqrDistanceToPlayer < NearItemDistanceSquared && LevelManager.Instance.PlayerView is PlayerViewController view)
            view.WorldInteraction?.NearItemTracker.OnItemNear(this);
    }

    /// <summary>Tells the world the item is gone, then pools it (or destroys it while the level pools nothing).</summary>
    public void Recycle()
    {
        _cluster?.RemoveMember(this);
        _cluster = null;
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.WorldItemEvents, EventBusNames.WorldItemEvents.RecycleWorldItem, this));
        var pool = LevelManager.Instance?.ObjectPoolController;
        if (pool is { PoolingEnabled: true }) pool.Push(PoolKey, this, reparent: true);
        else SceneObject.Destroy();
    }

    public void OnClusterActivated()
    {
    }

    public void OnClusterDeactivated() => Recycle();

    public void ClusterUpdate(float dt)
    {
    }

    public Vector3 GetPosition() => Transform.Position;

    public void OnPushToPool()
    {
        ItemHolder = ItemHolder.NullHolder;
        ItemName = "";
        SqrDistanceToPlayer = float.MaxValue;
    }

    public void OnPopFromPool()
    {
    }

    public Transform GetTransform() => Transform;
}
