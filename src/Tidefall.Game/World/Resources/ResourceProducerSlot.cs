using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Level;
using Tidefall.Game.Level.Space;
using Tidefall.Game.Level.Spawners;
using Tidefall.Host.Landscape;
using Tidefall.Host.Mathematics;
using Tidefall.Host.Objects;
using Tidefall.Host.Physics;

namespace Tidefall.Game.World.Resources;

/// <summary>
/// One place of a spawn zone where a producer stands: a small saved record while its cluster is inactive, a pooled
/// producer carrying the recorded stock while it is active.
/// </summary>
public sealed class ResourceProducerSlot : IClusterMember
{
    public const float MinScale = 1f;
    public const float MaxScale = 1.7f;

    public ResourceProducerSlot(SpawnZonePlacerSave? record)
    {
        if (record is not SpawnZoneProducerPlacerSave producerRecord) return;
        Record = producerRecord;
        IsDepleted = producerRecord.IsEmpty;
        Position = producerRecord.Position;
        TemplateKey = producerRecord.ObjectName;
    }

    public SpaceCluster? Cluster { get; private set; }

    public Vector3 Position { get; set; }

    public string TemplateKey { get; set; } = "";

    public Transform? Root { get; set; }

    public bool IsDepleted { get; private set; }

    public SpawnZoneProducerPlacerSave Record { get; private set; } = new(null);

    public ResourceProducer? Producer { get; private set; }

    public void CreateSaveRecord() => Record = new SpawnZoneProducerPlacerSave(null) { IsEmpty = false, Position = Position, ObjectName = TemplateKey };

    public SpawnZoneProducerPlacerSave ToSaveRecord()
    {
        if (Producer != null) Record.Products = Producer.GetStockSnapshot();
        Record.IsEmpty = IsDepleted;
        return Record;
    }

    /// <summary>Joins the cluster its position lies in and shows or hides its producer by that cluster's state.</summary>
    public void Register() => SpaceMembership.Register(this, Cluster, c => Cluster = c, Producer != null || IsDepleted);

    public void OnClusterActivated()
    {
        if (IsDepleted || Producer != null) return;
        var template = FactoryManager.GetResourceProducerTemplatesFactory().GetTemplateByKey(TemplateKey);
        if (template == null) return;
        var producer = LevelManager.Instance?.ObjectPoolController?.Pop(TemplateKey) as ResourceProducer ?? CreateProducer(template);
        if (producer == null) return;
        var transform = producer.Transform;
        transform.SetParent(Root, keepWorldPose: false);
        transform.Position = Position;
        transform.LocalScale = Vector3.One * GameRandom.Range(MinScale, MaxScale);
        transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, GameRandom.Range(-180, 180) * MathF.PI / 180f);
        FitToTerrain(producer);
        Producer = producer;
        producer.SetSlot(this);
        producer.ApplyStock(Record.Products);
    }

    private static ResourceProducer? CreateProducer(ResourceProducerTemplate template)
    {
        var prefabs = template.DefaultPrefabs;
        if (prefabs.Count == 0) return null;
        var key = prefabs.Count >= 2 ? prefabs[GameRandom.Range(0, prefabs.Count)] : prefabs[0];
        var obj = key == null ? null : AssetResourcesManager.Instantiate(key, null, false);
        var producer = obj?.GetComponent<ResourceProducer>();
        if (producer == null)
        {
            obj?.Destroy();
            return null;
        }
        producer.Init();
        return producer;
    }

    /// <summary>Tilts the producer along the slope under its bounds and sinks it onto the ground.</summary>
    private static void FitToTerrain(ResourceProducer producer)
    {
        var terrain = Terrain.Active;
        var collider = producer.GetComponent<Collider>();
        if (terrain == null || collider == null) return;
        var b = collider.Bounds;
        var forward = new Vector3(b.Max.X - b.Min.X, terrain.SampleHeight(b.Max) - terrain.SampleHeight(b.Min), b.Max.Z - b.Min.Z);
        if (forward.LengthSquared() > 1e-8f) producer.Transform.Forward = Vector3.Normalize(forward);
        b = collider.Bounds;
        var above = b.Min.Y - terrain.SampleHeight(b.Min);
        if (above > 0) producer.Transform.Position -= Vector3.UnitY * above;
    }

    /// <summary>The stock goes into the record and the producer back to the pool of its key.</summary>
    public void OnClusterDeactivated()
    {
        if (Producer == null) return;
        Record.Products = Producer.GetStockSnapshot();
        Producer.SetSlot(null);
        LevelManager.Instance?.ObjectPoolController?.Push(TemplateKey, Producer, reparent: false);
        Producer = null;
    }

    /// <summary>Final until the zone renews; a producer that does not vanish stays until its cluster goes.</summary>
    public void OnProducerDepleted(bool destroy)
    {
        IsDepleted = true;
        Record.IsEmpty = true;
        if (!destroy || Producer == null) return;
        Producer.PlayDestroyVfx();
        OnClusterDeactivated();
    }

    public void ClusterUpdate(float dt)
    {
    }

    public Vector3 GetPosition() => Position;
}
