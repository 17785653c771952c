using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Level.Spawners;

/// <summary>A resource producer placer: its products left, when it has any record of them.</summary>
public sealed class SpawnZoneProducerPlacerSave : SpawnZonePlacerSave
{
    public const string ProductsKey = "Products";

    public SpawnZoneProducerPlacerSave(JsonNode? node)
        : base(node)
    {
        if (node != null && node.HasValue(ProductsKey)) Products = node.GetIntDictionary(ProductsKey);
    }

    /// <summary>Product name to amount; null until read or set, and then not written.</summary>
    public Dictionary<string, int>? Products { get; set; }

    public override JsonNode ToJson()
    {
        var node = base.ToJson();
        if (Products != null) node.SetIntDictionary(Products, ProductsKey);
        return node;
    }
}
