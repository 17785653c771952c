using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Conversion;

namespace Tidefall.Game.Items.Records;

/// <summary>The recipe list of one station, from "ConversionRecipesData.json".</summary>
public sealed class ConversionRecipe(string name, JsonNode entry)
{
    public string Name { get; set; } = name;

    public List<ConversionRecipeTemplate> Recipes { get; set; } =
        [.. entry.GetObject("conversion_recipes_properties").ToObjectDictionary().Select(kv => new ConversionRecipeTemplate(kv.Key, kv.Value))];
}
