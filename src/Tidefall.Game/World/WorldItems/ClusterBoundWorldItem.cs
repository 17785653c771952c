using System.Numerics;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Space;

namespace Tidefall.Game.World.WorldItems;

/// <summary>
/// Ties a world item to the cluster it lies in: when that cluster goes inactive the item is recycled, unless it was
/// picked up (and perhaps reused for another item) before.
/// </summary>
public sealed class ClusterBoundWorldItem : IClusterMember
{
    private readonly WorldItem _item;
    private readonly ItemHolder _holder;
    private readonly SpaceCluster _cluster;

    private ClusterBoundWorldItem(WorldItem item, SpaceCluster cluster)
    {
        _item = item;
        _holder = item.ItemHolder;
        _cluster = cluster;
    }

    public static void Bind(WorldItem item)
    {
        if (LevelManager.Instance?.GameSpaceManager?.GetClusterAt(item.Transform.Position) is not { } cluster) return;
        cluster.AddMember(new ClusterBoundWorldItem(item, cluster));
    }

    public void OnClusterDeactivated()
    {
        _cluster.RemoveMember(this);
        if (ReferenceEquals(_item.ItemHolder, _holder)) _item.Recycle();
    }

    public void OnClusterActivated()
    {
    }

    public void ClusterUpdate(float dt)
    {
    }

    public Vector3 GetPosition() => _item.Transform.Position;
}
