/*
 * Receives the recipe list and the selector as dialog parameters and passes the list on to the
 * scrolling panel through an adapter. The adapter's rows get this dialog as their owner, and
 * ChooseRecipe hands the chosen recipe to the selector before closing.
 */
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>Every recipe of a station in a scrolling list; a tap selects one in the station's selector and closes.</summary>
public sealed class UiAllCraftRecipesView : UiBaseDialogView
{
    public SceneObject? CloseButton { get; set; }

    public UiScrollableCraftRecipesListPanel? ScrollableCraftRecipesListPanel { get; set; }

    public List<ConversionRecipeTemplate>? DialogRecipes { get; private set; }

    public IRecipeTemplateSelector? RecipeSelector { get; private set; }

    public void ChooseRecipe(ConversionRecipeTemplate recipe)
    {
        // Without a selector the choice is dropped and the dialog just closes.
        RecipeSelector?.SelectRecipeTemplate(recipe);
        CloseDialog();
    }

    public void CloseDialog() => Close();

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (CloseButton != null) UiEventListener.Get(CloseButton).Clicked += CloseDialog;
        // A missing parameter or one of another type gives null instead of an exception; the same
        // holds for the selector.
        DialogRecipes = parameters?.GetValueOrDefault(StationUiNames.AllCraftRecipesParameter) as List<ConversionRecipeTemplate>;
        RecipeSelector = parameters?.GetValueOrDefault(StationUiNames.RecipeTemplateSelectorParameter) as IRecipeTemplateSelector;
        // The adapter wraps the very list passed beside it; when there is none it gets an empty
        // list, so its count is 0.
        ScrollableCraftRecipesListPanel?.InitWidget(this, new Dictionary<string, object?>
        {
            [UiScrollableCraftRecipesListPanel.RecipesListParameter] = DialogRecipes,
            [UiScrollableCraftRecipesListPanel.AdapterParameter] = new CraftRecipesListAdapter(this, DialogRecipes ?? []),
        });
    }
}
