/*
 * Creates its rows once through CreateItemViews and then refills them for each recipe.
 * ShowCheckout fills them with required and available amounts for a chosen count, ShowRequirements
 * with the plain amounts of one recipe. Both blank the rows that are left over, so nothing remains
 * from the previous recipe.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Logging;
using Tidefall.Host.Ui.Layout;

namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>A fixed number of ingredient rows; a recipe with more ingredients shows those that fit and says so in the log.</summary>
public sealed class UiRecipeItemsGridView : UiBaseWidgetView
{
    private readonly List<ResourceListItemView> _rows = [];

    public int MaxRecipeItemsCount { get; set; } = 4;

    public UiGrid? RecipeItemsViewsGrid { get; set; }

    public IReadOnlyList<ResourceListItemView> RowViews => _rows;

    /// <summary>
    /// Adds to the existing rows, so a second call would append another set. MaxRecipeItemsCount is
    /// read only here and must be set before.
    /// </summary>
    public void CreateItemViews(string template)
    {
        var parent = RecipeItemsViewsGrid?.SceneObject ?? SceneObject;
        for (var i = 0; i < MaxRecipeItemsCount; i++)
        {
            // A template that gives no child or lacks the row component is skipped, so there can
            // be fewer rows than the maximum. The other methods therefore go by the row count.
            if (AssetResourcesManager.InstantiateChild(parent, template)?.GetComponent<ResourceListItemView>() is { } row) _rows.Add(row);
        }
        if (RecipeItemsViewsGrid != null) RecipeItemsViewsGrid.RepositionNow = true;
    }

    public void ShowCheckout(IReadOnlyList<ResourceCheckoutData> checkout)
    {
        WarnWhenLonger(checkout.Count);
        for (var i = 0; i < _rows.Count; i++)
        {
            if (i < checkout.Count)
            {
                var c = checkout[i];
                _rows[i].SetCheckout(c.Item, c.IsEnough, c.Required, c.Available);
            }
            else
            {
                _rows[i].SetEmpty();
            }
        }
    }

    public void ShowRequirements(ConversionRecipeTemplate recipe)
    {
        WarnWhenLonger(recipe.RequirementItems.Count);
        // Blanked first because the loop below may stop before the last row.
        foreach (var row in _rows) row.SetEmpty();
        var k = 0;
        foreach (var (item, amount) in recipe.RequirementItems)
        {
            if (k >= _rows.Count) break;
            _rows[k++].SetRequirement(item, amount);
        }
    }

    private void WarnWhenLonger(int count)
    {
        if (count > _rows.Count) Log.Error(StationUiNames.TooManyIngredientsMessage + _rows.Count + StationUiNames.TooManyIngredientsSuffix);
    }
}
