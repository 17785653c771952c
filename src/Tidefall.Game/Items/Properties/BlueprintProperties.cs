/*
 * Reads one item name from the "item" key of an entry's "blueprint_properties" block.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Items.Properties;

public sealed class BlueprintProperties(JsonNode node) : OneTextItemBlock(node, Shape, ItemField)
{
    /// <summary>
    /// Must stay above ItemField, whose initializer calls it: static initializers run in textual
    /// order.
    /// </summary>
    public static DataBlockShape Shape { get; } = new("blueprint_properties");

    private static readonly DataKey<string?> ItemField = Shape.Text("item", kind: DataKeyKind.ItemName);

    public string? Item => Text;
}
