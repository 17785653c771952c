using System.Numerics;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Level.Spawners;

/// <summary>The saved state of one placer of a spawn zone.</summary>
public class SpawnZonePlacerSave : ISaveRecord
{
    public const string ObjectNameKey = "ObjectName";
    public const string IsEmptyKey = "IsEmpty";
    public const string PositionKey = "Position";

    private static readonly SaveRecordShape<SpawnZonePlacerSave> Shape = PlacerKeys<SpawnZonePlacerSave>();

    /// <summary>Reads a placer object; null keeps the defaults (no name, not empty, zero position).</summary>
    public SpawnZonePlacerSave(JsonNode? node, SaveReading? at = null)
    {
        if (node != null) Shape.Read(this, node, at);
    }

    /// <summary>For a kind of placer that reads its own keys.</summary>
    protected SpawnZonePlacerSave()
    {
    }

    public string ObjectName { get; set; } = "";

    public bool IsEmpty { get; set; }

    public Vector3 Position { get; set; }

    public virtual JsonNode ToJson() => Shape.Write(this);

    /// <summary>The keys every placer has, first in each kind's declaration.</summary>
    protected static SaveRecordShape<T> PlacerKeys<T>()
        where T : SpawnZonePlacerSave =>
        new SaveRecordShape<T>()
            .Text(ObjectNameKey, static r => r.ObjectName, static (r, v) => r.ObjectName = v)
            .Flag(IsEmptyKey, static r => r.IsEmpty, static (r, v) => r.IsEmpty = v)
            .Vector(PositionKey, static r => r.Position, static (r, v) => r.Position = v);
}
