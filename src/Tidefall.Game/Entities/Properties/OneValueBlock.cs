using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Entities.Properties;

/// <summary>The shape of the blocks that hold one value: a template name, a time, a price.</summary>
public abstract class OneValueBlock<T> : DataPropertyBlock
{
    protected OneValueBlock(JsonNode properties, DataBlockShape shape, DataKey<T> value)
    {
        if (!shape.IsPresentIn(properties)) return;
        Value = value.Read(shape.BlockIn(properties));
        HasData = true;
    }

    protected T Value { get; } = default!;
}
