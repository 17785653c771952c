/*
 * Feeds the endless list with row views built from a template and fills them by recipe index. A
 * row is created once with its scroll view and owner, then shown, bound and hidden through
 * separate calls, so what depends on the recipe belongs in BindItemView and not in creation. The
 * owner given to each row is the dialog that takes the player's choice.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Ui.Lists;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>A station's recipes behind the dialog's endless list; the list is the selector's, not a copy.</summary>
public sealed class CraftRecipesListAdapter(UiAllCraftRecipesView owner, List<ConversionRecipeTemplate> recipes) : EndlessScrollItemModel
{
    public const string RowTemplate = "CraftRecipesListItemView";

    public List<ConversionRecipeTemplate> AdapterRecipes { get; } = recipes;

    public UiAllCraftRecipesView OwnerView { get; } = owner;

    public override int GetCount() => AdapterRecipes.Count;

    public override Transform CreateItemView(UiScrollView scrollView, SceneObject parent)
    {
        // If the template yields nothing, an empty object stands in so that the list still gets a
        // transform; the row lookups here and below then find no view and skip it.
        var row = AssetResourcesManager.InstantiateChild(parent, RowTemplate) ?? AssetResourcesManager.CreateEmptyObject(RowTemplate, parent.Transform);
        if (row.GetComponent<UiCraftRecipesListItemView>() is { } view)
        {
            view.RowScrollView = scrollView;
            view.InitWidget(OwnerView, null);
        }
        return row.Transform;
    }

    public override void ShowItemView(Transform view)
    {
        view.SceneObject.SetActive(true);
        if (view.SceneObject.GetComponent<UiCraftRecipesListItemView>() is { } row) row.RowActive = true;
    }

    /// <summary>
    /// The index must lie in 0 to GetCount() - 1.
    /// </summary>
    public override void BindItemView(Transform view, int index) =>
        view.SceneObject.GetComponent<UiCraftRecipesListItemView>()?.SetRowRecipe(AdapterRecipes[index]);

    public override void HideItemView(Transform view)
    {
        if (view.SceneObject.GetComponent<UiCraftRecipesListItemView>() is { } row) row.RowActive = false;
        view.SceneObject.SetActive(false);
    }
}
