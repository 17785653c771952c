using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Properties;

namespace Tidefall.Game.Items;

public sealed class BlueprintProperties(JsonNode node) : OneTextItemBlock(node, "blueprint_properties", "item")
{
    public string? Item => Text;
}
