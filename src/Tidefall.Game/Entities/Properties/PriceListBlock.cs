using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

/// <summary>The shape of the price lists: an open table of name to price.</summary>
public abstract class PriceListBlock : DataPropertyBlock
{
    protected PriceListBlock(JsonNode properties, DataBlockShape shape)
    {
        if (!shape.IsPresentIn(properties)) return;
        Prices = shape.BlockIn(properties).ToIntDictionary();
        HasData = true;
    }

    /// <summary>Name to price; empty when the block is absent.</summary>
    public Dictionary<string, int> Prices { get; } = [];
}
