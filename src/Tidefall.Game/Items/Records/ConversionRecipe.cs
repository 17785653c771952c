/*
 * Builds a station's conversion recipes by turning each key and object of its entry into a
 * ConversionRecipeTemplate.
 */
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Conversion;

namespace Tidefall.Game.Items.Records;

/// <summary>The recipe list of one station, from "ConversionRecipesData.json".</summary>
public sealed class ConversionRecipe(string name, JsonNode entry)
{
    public static DataBlockShape Shape { get; } = new(DataBlockShape.EntryLevel);

    private static readonly DataKey<JsonNode> RecipesField = Shape.Entries(ConversionRecipeTemplate.Shape);

    public string Name { get; set; } = name;

    /// <summary>
    /// The spread runs the Select at once, so the list is filled at construction and does not
    /// follow later changes to the entry.
    /// </summary>
    public List<ConversionRecipeTemplate> Recipes { get; set; } =
        [.. RecipesField.Read(entry).ToObjectDictionary().Select(kv => new ConversionRecipeTemplate(kv.Key, kv.Value))];
}
