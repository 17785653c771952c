/*
 * Binds one recipe at a time to a row that can be reused: SetRowRecipe stores the recipe and
 * RefreshRow redraws the icon, name and ingredients from it. OnInitialized creates the ingredient
 * cells and finds the dialog, and a tap passes the recipe to that dialog's ChooseRecipe.
 */
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>One recipe of the dialog: its product, its name and one item's ingredients; a tap chooses it.</summary>
public sealed class UiCraftRecipesListItemView : UiBaseWidgetView
{
    public const string CellTemplate = "SmallConversionRecipeItemView";

    private UiScrollView? _scrollView;

    public UiSprite? ItemIconSprite { get; set; }

    public UiLabel? ItemNameLabel { get; set; }

    public UiRecipeItemsGridView? RecipeItemsGridView { get; set; }

    /// <summary>Dragging a row scrolls the list it is in.</summary>
    public UiScrollView? RowScrollView
    {
        get => _scrollView;
        // Reuses the drag component if the row already has one, so setting this repeatedly does
        // not add a second.
        set
        {
            _scrollView = value;
            (GetComponent<UiDragScrollView>() ?? SceneObject.AddComponent<UiDragScrollView>()).ScrollView = value;
        }
    }

    public bool RowActive { get; set; }

    public UiAllCraftRecipesView? RowDialog { get; private set; }

    public ConversionRecipeTemplate? RowRecipe { get; private set; }

    public void SetRowRecipe(ConversionRecipeTemplate recipe)
    {
        RowRecipe = recipe;
        RefreshRow();
    }

    public void RefreshRow()
    {
        if (RowRecipe == null) return;
        if (ItemIconSprite != null) SpriteDataHelper.SetSprite(ItemIconSprite, RowRecipe.Icon);
        if (ItemNameLabel != null) ItemNameLabel.Text = Localization.Get(RowRecipe.LocalizedName ?? "").ToUpperInvariant();
        RecipeItemsGridView?.ShowRequirements(RowRecipe);
    }

    protected override void OnInitialized()
    {
        UiEventListener.Get(SceneObject).Clicked += OnRowClicked;
        // Null when the parent is some other kind of view; a tap then only redraws the row.
        RowDialog = ParentView as UiAllCraftRecipesView;
        RecipeItemsGridView?.InitWidget(this, null);
        // The cells must exist before RefreshRow can show ingredients, since ShowRequirements
        // fills only rows already created.
        RecipeItemsGridView?.CreateItemViews(CellTemplate);
    }

    private void OnRowClicked()
    {
        if (RowRecipe == null) return;
        RowDialog?.ChooseRecipe(RowRecipe);
        RefreshRow();
    }
}
