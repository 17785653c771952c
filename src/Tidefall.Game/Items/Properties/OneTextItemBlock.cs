using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

/// <summary>The shape of the item blocks that hold one text (blueprints, construction plans).</summary>
public abstract class OneTextItemBlock
{
    protected OneTextItemBlock(JsonNode node, string key, string field)
    {
        if (!node.HasField(key)) return;
        Text = node.GetObject(key).GetString(field, "");
        IsPresent = true;
    }

    public bool IsPresent { get; }

    protected string? Text { get; }
}
