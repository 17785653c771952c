namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>Layouts, parameters, colours and messages the station widgets share.</summary>
public static class StationUiNames
{
    public const string RecipeRowTemplate = "ConversionRecipeItemView";
    public const string AllRecipesDialog = "AllRecipesView";
    public const string AllCraftRecipesParameter = "all_craft_recipes";
    public const string RecipeTemplateSelectorParameter = "recipe_template_selector";

    public const string RowBackgroundColor = "craft_recipe_item_background";
    public const string RowBackgroundDisabledColor = "craft_recipe_item_background_disabled";
    public const string ResourcesEnoughColor = "resources_enough_color";
    public const string ResourcesNotEnoughColor = "resources_not_enough_color";

    /// <summary>Bus message (player topic) after a blueprint was learned: station selectors reload their recipes.</summary>
    public const string BlueprintLearnedMessage = "blueprint_learned";

    public const string TooManyIngredientsMessage = "Recipe contains more than ";
    public const string TooManyIngredientsSuffix = " ingredients";

    /// <summary>The side of a recipe's icon in the selector and the progress view.</summary>
    public const int RecipeIconSize = 136;
}
