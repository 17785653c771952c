using Tidefall.Game.Core.Json;
using Tidefall.Game.Saving;

namespace Tidefall.Game.Level.Spawners;

/// <summary>A resource producer placer: its products left, when it has any record of them.</summary>
public sealed class SpawnZoneProducerPlacerSave : SpawnZonePlacerSave
{
    public const string ProductsKey = "Products";

    private static readonly SaveRecordShape<SpawnZoneProducerPlacerSave> Shape = PlacerKeys<SpawnZoneProducerPlacerSave>()
        .WholeTable(ProductsKey, static r => r.Products, static (r, v) => r.Products = v);

    public SpawnZoneProducerPlacerSave(JsonNode? node, SaveReading? at = null)
    {
        if (node != null) Shape.Read(this, node, at);
    }

    /// <summary>Product name to amount; null until read or set, and then not written.</summary>
    public Dictionary<string, int>? Products { get; set; }

    public override JsonNode ToJson() => Shape.Write(this);
}
