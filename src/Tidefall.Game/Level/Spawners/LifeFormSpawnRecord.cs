using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Level.Spawners;

/// <summary>A creature placer: the creature's health besides the placer's state.</summary>
public sealed class LifeFormSpawnRecord : SpawnZonePlacerSave
{
    public const string HealthKey = "Health";

    public LifeFormSpawnRecord(JsonNode? node)
        : base(node)
    {
        if (node != null) Health = node.GetFloat(HealthKey, 0);
    }

    public float Health { get; set; }

    public override JsonNode ToJson()
    {
        var node = base.ToJson();
        node.AddField(HealthKey, Health);
        return node;
    }
}
