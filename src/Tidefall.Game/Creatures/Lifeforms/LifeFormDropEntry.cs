/*
 * Reads one loot drop from its JSON node: the property initialisers read the item name, amount
 * range and chance once, while the object is built.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Core.Json;

namespace Tidefall.Game.Creatures.Lifeforms;

/// <summary>One loot drop of a creature.</summary>
public sealed class LifeFormDropEntry(JsonNode node)
{
    /// <summary>Each element of a creature's "items" list.</summary>
    public static DataBlockShape Shape { get; } = new("items");

    /// <summary>
    /// Shape must stay above the keys: static initialisers run in textual order, and each key is
    /// declared through it.
    /// </summary>
    private static readonly DataKey<string?> ItemNameField = Shape.Text("item_name", "", kind: DataKeyKind.ItemName);

    private static readonly DataKey<IntRange> AmountField = Shape.Declare("amount", DataKeyKind.Range, false, static (n, k) => n.GetIntRange(k, 1, 1));

    private static readonly DataKey<float> ChanceField = Shape.Number("chance", 100);

    public string? ItemName { get; } = ItemNameField.Read(node);

    public IntRange Amount { get; } = AmountField.Read(node);

    /// <summary>Percent.</summary>
    public float Chance { get; } = ChanceField.Read(node);
}
