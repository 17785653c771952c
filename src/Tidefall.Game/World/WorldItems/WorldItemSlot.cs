using System.Numerics;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Level.Space;
using Tidefall.Game.Level.Spawners;

namespace Tidefall.Game.World.WorldItems;

/// <summary>
/// One scattered item of a zone. It shows a world item while its cluster is active and recycles it when the cluster
/// goes; once picked up it stays gone until the zone renews.
/// </summary>
public sealed class WorldItemSlot : IClusterMember, IEventBusListener
{
    private bool _listening;

    public WorldItemSlot(SpawnZonePlacerSave? record)
    {
        if (record is not SpawnZoneProducerPlacerSave placer) return;
        Record = placer;
        IsTaken = placer.IsEmpty;
        Position = placer.Position;
        ItemName = placer.ObjectName;
    }

    public SpaceCluster? Cluster { get; private set; }

    public Vector3 Position { get; set; }

    public string ItemName { get; set; } = "";

    public bool IsTaken { get; private set; }

    public SpawnZoneProducerPlacerSave Record { get; private set; } = new(null);

    public WorldItem? Item { get; private set; }

    public void CreateSaveRecord() => Record = new SpawnZoneProducerPlacerSave(null) { IsEmpty = false, Position = Position, ObjectName = ItemName };

    public SpawnZoneProducerPlacerSave ToSaveRecord()
    {
        Record.IsEmpty = IsTaken;
        return Record;
    }

    public void Register() => SpaceMembership.Register(this, Cluster, c => Cluster = c, Item != null || IsTaken);

    public void OnClusterActivated()
    {
        if (IsTaken || Item != null) return;
        _listening = true;
        EventBusController.GetInstance().Subscribe(Topic.WorldItemEvents, this);
        Item = WorldItemsSpawnLogicComponent.CreateWorldItem(ItemHolderFactory.GetInstance().CreateByNameOnly(ItemName), Position, Vector3.Zero);
    }

    /// <summary>Picked up: the item is gone for good until the zone renews.</summary>
    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Name != EventBusNames.WorldItemEvents.RecycleWorldItem || Item == null || !ReferenceEquals(message.Payload, Item)) return;
        StopListening();
        Item = null;
        IsTaken = true;
    }

    /// <summary>The slot stands for one item at a time, so the one it showed goes back to the pool.</summary>
    public void OnClusterDeactivated()
    {
        if (IsTaken) return;
        StopListening();
        if (Item != null) WorldItemsSpawnLogicComponent.Recycle(Item);
        Item = null;
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        EventBusController.GetInstance().Unsubscribe(Topic.WorldItemEvents, this);
    }

    public void ClusterUpdate(float dt)
    {
    }

    public Vector3 GetPosition() => Position;
}
