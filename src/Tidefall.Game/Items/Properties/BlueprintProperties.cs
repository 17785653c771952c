using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items;

public sealed class BlueprintProperties
{
    public BlueprintProperties(JsonNode node)
    {
        if (!node.HasField("blueprint_properties")) return;
        Item = node.GetObject("blueprint_properties").GetString("item", "");
        IsPresent = true;
    }

    public string? Item { get; init; }

    public bool IsPresent { get; init; }
}
