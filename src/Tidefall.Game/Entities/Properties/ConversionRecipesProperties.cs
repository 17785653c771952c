/*
 * Links a station's template name to its recipe list. The constructor reads the name and looks it
 * up in the catalogue of GameContext.Current, so the context and its ConversionRecipes must be
 * filled before an entity with this block is parsed. HasData is true only when the lookup
 * succeeds; a present block with an unknown name logs an error and leaves Recipe null.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Data;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Items;
using Tidefall.Game.Items.Records;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Properties;

public sealed class ConversionRecipesProperties : DataPropertyBlock
{
    public const string Key = "conversion_recipes_properties";

    public static DataBlockShape Shape { get; } = new(Key);

    private static readonly DataKey<string?> TemplateNameField = Shape.Text("template_name", "");

    public ConversionRecipesProperties(JsonNode properties)
    {
        if (!IsPresentIn(properties)) return;
        TemplateName = TemplateNameField.Read(Shape.BlockIn(properties));
        if (TemplateName != null && GameContext.Current.Catalogue.ConversionRecipes.TryGetValue(TemplateName, out var recipe))
        {
            Recipe = recipe;
            HasData = true;
        }
        else
        {
            // A station without recipes still loads; the content check reports the bad key.
            Log.Error($"{Key}: template_name: no recipe list '{TemplateName}'");
        }
    }

    public string? TemplateName { get; init; }

    public ConversionRecipe? Recipe { get; init; }

    /// <summary>
    /// Null when no recipe list was found, so callers must allow for that.
    /// </summary>
    public List<ConversionRecipeTemplate>? Recipes => Recipe?.Recipes;

    public static bool IsPresentIn(JsonNode properties) => Shape.IsPresentIn(properties);
}
