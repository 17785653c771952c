/*
 * Extends the shared placer keys with a health number, using one Shape for both reading and
 * writing so the two stay in step.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Level.Spawners;

/// <summary>A creature placer: the creature's health besides the placer's state.</summary>
public sealed class LifeFormSpawnRecord : SpawnZonePlacerSave
{
    public const string HealthKey = "Health";

    private static readonly SaveRecordShape<LifeFormSpawnRecord> Shape = PlacerKeys<LifeFormSpawnRecord>()
        .Number(HealthKey, static r => r.Health, static (r, v) => r.Health = v);

    /// <summary>
    /// A null node skips the read and leaves Health at 0.
    /// </summary>
    public LifeFormSpawnRecord(JsonNode? node, SaveReading? at = null)
    {
        if (node != null) Shape.Read(this, node, at);
    }

    public float Health { get; set; }

    public override JsonNode ToJson() => Shape.Write(this);
}
