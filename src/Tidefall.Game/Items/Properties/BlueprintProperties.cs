using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Properties;

namespace Tidefall.Game.Items;

public sealed class BlueprintProperties(JsonNode node) : OneTextItemBlock(node, Shape, ItemField)
{
    public static DataBlockShape Shape { get; } = new("blueprint_properties");

    private static readonly DataKey<string?> ItemField = Shape.Text("item", kind: DataKeyKind.ItemName);

    public string? Item => Text;
}
