/*
 * Lists the ingredients of a hand recipe with the needed and held counts. The rows are created
 * once at initialisation and refilled for each item shown. ShowRecipe finds the recipe by item
 * name, and FillRows writes it into the rows.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Items;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Layout;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>Six ingredient rows; the unused ones are shown disabled.</summary>
public sealed class CraftRecipeIngredientsView : UiBaseWidgetView
{
    public const int RowCount = 6;
    public const string RowTemplate = "CraftRecipeContentItemView";

    private readonly List<CraftRecipeItemView> _rows = [];

    public UiGrid? RecipeItemsGrid { get; set; }

    public IReadOnlyList<CraftRecipeItemView> Rows => _rows;

    protected override void OnInitialized() => CreateRows();

    public void CreateRows()
    {
        for (var i = 0; i < RowCount; i++)
        {
            // Rows go under the grid, or under this view if there is none. A row that cannot be
            // created is skipped, so loops use _rows.Count rather than RowCount.
            if (AssetResourcesManager.InstantiateChild(RecipeItemsGrid?.SceneObject ?? SceneObject, RowTemplate)?.GetComponent<CraftRecipeItemView>() is { } row) _rows.Add(row);
        }
    }

    public void Show(CraftableItem craftable) => ShowRecipe(craftable.Item, craftable.Amount);

    public void ShowRecipe(ItemBase item, int amount)
    {
        // An item without a hand recipe, or with an empty one, hides the whole view.
        if (!GameContext.Current.Catalogue.HandcraftProperties.TryGetValue(item.GetName(), out var properties) || properties.Recipe is not { Count: > 0 } recipe)
        {
            SceneObject.SetActive(false);
            return;
        }
        FillRows(recipe, amount);
        RecipeItemsGrid?.Reposition();
        SceneObject.SetActive(true);
    }

    public void FillRows(IReadOnlyDictionary<ItemBase, int> recipe, int amount)
    {
        // Empties the rows past the recipe's end: with six rows and two ingredients, indexes 5
        // down to 2.
        for (var i = _rows.Count - 1; i >= recipe.Count; i--) _rows[i].SetEmpty();
        var inventory = CraftPanelPlayer.Player?.Inventory.PlayerInventory;
        var k = 0;
        foreach (var (item, need) in recipe)
        {
            if (k >= _rows.Count) break;
            // The need is for the whole amount, so 3 each for 4 items asks for 12; without a
            // player the held count is 0.
            _rows[k++].SetRequirement(item, need * amount, inventory?.CountItem(item) ?? 0);
        }
    }
}
