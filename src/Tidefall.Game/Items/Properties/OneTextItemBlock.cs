using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

/// <summary>The shape of the item blocks that hold one text (blueprints, construction plans).</summary>
public abstract class OneTextItemBlock
{
    protected OneTextItemBlock(JsonNode node, DataBlockShape shape, DataKey<string?> text)
    {
        if (!shape.IsPresentIn(node)) return;
        Text = text.Read(shape.BlockIn(node));
        IsPresent = true;
    }

    public bool IsPresent { get; }

    protected string? Text { get; }
}
