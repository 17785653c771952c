/*
 * Keeps a recipe index and a count, and turns them into the title, icon, slider, ingredient rows
 * and a SelectRecipe call on the station. SetConversion only loads the recipe list; the first
 * drawing needs SelectRecipeTemplate or RefreshRecipe. The arrows and SelectRecipeTemplate change
 * the index and go through RefreshRecipe, which also resets the count. The slider goes through
 * OnCountChanged, which leaves the title, icon and range alone. Player events are listened to only
 * between OnShown and OnHide or OnDestroyed.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>
/// Chooses the station's recipe and count: previous and next without wrapping, the full list in a dialog, a slider
/// that starts at the most the player can pay for (at most one slot of each product), and the ingredient rows.
/// Every change is handed to the station at once.
/// </summary>
public sealed class UiConversionRecipeSelectorView : UiBaseWidgetView, IRecipeTemplateSelector, IEventBusListener
{
    private readonly GameContext _game = GameContext.Current;
    /// <summary>
    /// Lets Subscribe be called repeatedly: a hide followed by a destroy unsubscribes once.
    /// </summary>
    private bool _subscribed;

    public SceneObject? SwitchReceiptLeftButton { get; set; }

    public SceneObject? SwitchReceiptRightButton { get; set; }

    public SceneObject? ShowAllRecipesButton { get; set; }

    public UiSprite? RecipeIcon { get; set; }

    public UiLabel? RecipeTitle { get; set; }

    public CountSliderWidget? CountSliderWidget { get; set; }

    public UiRecipeItemsGridView? RecipeItemsView { get; set; }

    public ConversionPlayerInventoryBasedComponent? ConversionLogic { get; private set; }

    public List<ConversionRecipeTemplate> AvailableRecipes { get; private set; } = [];

    public List<ResourceCheckoutData> ShownCheckout { get; private set; } = [];

    public int SelectedRecipeIndex { get; private set; }

    public int SelectedCount { get; private set; } = 1;

    /// <summary>
    /// The index can lie outside the list, since ReloadRecipes replaces the list without touching
    /// it; an empty list also ends up here. Both give null, which RefreshRecipe shows as no recipe.
    /// </summary>
    private ConversionRecipeTemplate? SelectedRecipe =>
        SelectedRecipeIndex >= 0 && SelectedRecipeIndex < AvailableRecipes.Count ? AvailableRecipes[SelectedRecipeIndex] : null;

    public void SetConversion(ConversionPlayerInventoryBasedComponent? conversion)
    {
        ConversionLogic = conversion;
        ReloadRecipes();
    }

    /// <summary>
    /// Replaces the list only. The index, the drawn recipe and the station's choice stay as they
    /// are until RefreshRecipe runs.
    /// </summary>
    public void ReloadRecipes() => AvailableRecipes = ConversionLogic?.GetAvailableRecipes() ?? [];

    public void SelectRecipeTemplate(ConversionRecipeTemplate recipe)
    {
        // IndexOf gives -1 for a recipe that is not in the list, and Max turns that into 0, the
        // first recipe.
        SelectedRecipeIndex = Math.Max(0, AvailableRecipes.IndexOf(recipe));
        RefreshRecipe();
    }

    /// <summary>A station without any recipe it can make shows an empty selector and selects nothing.</summary>
    public void RefreshRecipe()
    {
        var recipe = SelectedRecipe;
        if (recipe == null || ConversionLogic == null)
        {
            ShowNoRecipe();
            return;
        }
        // Has to come before RefreshCheckout and SelectRecipe, because both use the SelectedCount
        // that is set here.
        SetupCount(recipe, ConversionLogic.GetMaxCraftableCount(recipe));
        if (RecipeTitle != null) RecipeTitle.Text = Localization.Get(recipe.LocalizedName ?? "").ToUpperInvariant();
        if (RecipeIcon != null)
        {
            // ShowNoRecipe may have hidden the icon, so it is switched on again.
            RecipeIcon.SceneObject.SetActive(true);
            SpriteDataHelper.SetSprite(RecipeIcon, recipe.Icon);
            SpriteDataHelper.FitSprite(RecipeIcon, StationUiNames.RecipeIconSize, StationUiNames.RecipeIconSize);
        }
        RefreshCheckout();
        ConversionLogic.SelectRecipe(recipe, SelectedCount);
    }

    public void ShowPreviousRecipe()
    {
        if (SelectedRecipeIndex <= 0) return;
        SelectedRecipeIndex--;
        RefreshRecipe();
    }

    public void ShowNextRecipe()
    {
        // With an empty list the limit is -1, so index 0 returns here as well.
        if (SelectedRecipeIndex >= AvailableRecipes.Count - 1) return;
        SelectedRecipeIndex++;
        RefreshRecipe();
    }

    /// <summary>
    /// Passes the current list together with this view as the selector, so a choice made in the
    /// dialog can come back through SelectRecipeTemplate.
    /// </summary>
    public void OpenAllRecipes() =>
        _game.Display.OpenDialog(StationUiNames.AllRecipesDialog, new Dictionary<string, object?>
        {
            [StationUiNames.AllCraftRecipesParameter] = AvailableRecipes,
            [StationUiNames.RecipeTemplateSelectorParameter] = this,
        });

    public void OnCountChanged(int value)
    {
        // The value is taken as it comes; its limits are those SetupCount gave the slider.
        SelectedCount = value;
        RefreshCheckout();
        ConversionLogic?.SelectRecipe(SelectedRecipe, SelectedCount);
    }

    public void OnEventBusMessage(EventBusMessage message)
    {
        if (message.Topic == Topic.PlayerEvents && message.Name == StationUiNames.BlueprintLearnedMessage) ReloadRecipes();
    }

    protected override void OnInitialized()
    {
        if (CountSliderWidget != null)
        {
            CountSliderWidget.InitWidget(this, null);
            CountSliderWidget.OnChanged += OnCountChanged;
        }
        if (SwitchReceiptLeftButton != null) UiEventListener.Get(SwitchReceiptLeftButton).Clicked += ShowPreviousRecipe;
        if (SwitchReceiptRightButton != null) UiEventListener.Get(SwitchReceiptRightButton).Clicked += ShowNextRecipe;
        if (ShowAllRecipesButton != null) UiEventListener.Get(ShowAllRecipesButton).Clicked += OpenAllRecipes;
        RecipeItemsView?.InitWidget(this, null);
        RecipeItemsView?.CreateItemViews(StationUiNames.RecipeRowTemplate);
    }

    protected override void OnShown()
    {
        Subscribe(true);
        // Blueprint messages do not arrive while the view is hidden, so the list is read again on
        // each showing.
        if (ConversionLogic != null) ReloadRecipes();
    }

    protected override void OnHide() => Subscribe(false);

    protected override void OnDestroyed() => Subscribe(false);

    private void Subscribe(bool on)
    {
        if (on == _subscribed) return;
        // The flag is flipped before the bus is called, so a nested call with the same value does
        // nothing.
        _subscribed = on;
        var bus = _game.Events;
        if (on) bus.Subscribe(Topic.PlayerEvents, this);
        else bus.Unsubscribe(Topic.PlayerEvents, this);
    }

    /// <summary>A product that does not stack is made one at a time; otherwise the count is capped at one slot of each product.</summary>
    private void SetupCount(ConversionRecipeTemplate recipe, int max)
    {
        // Starting value for the minimum below. A recipe without products keeps it, and then only
        // max limits the count.
        var cap = int.MaxValue;
        foreach (var item in recipe.ResultItems.Keys)
        {
            var common = item.CommonItemProperties;
            // One product that does not stack settles the matter, whatever max or the other
            // products allow: the count becomes 1 and the slider is hidden.
            if (!common.IsStackable)
            {
                SelectedCount = 1;
                CountSliderWidget?.SetRange(1, 1, 1);
                CountSliderWidget?.SceneObject.SetActive(false);
                return;
            }
            cap = Math.Min(cap, common.MaxInSlot);
        }
        // Products with slot sizes 50 and 20 give a cap of 20: a max of 35 becomes 20, 7 stays 7,
        // and 0 becomes 1. The count is thus at least 1 even when the player can pay for none. The
        // inner Max keeps the upper bound from falling below 1, which would make Clamp throw.
        SelectedCount = Math.Clamp(max, 1, Math.Max(1, cap));
        CountSliderWidget?.SceneObject.SetActive(true);
        // The upper end and the starting value are the same, so the slider begins at its maximum.
        CountSliderWidget?.SetRange(1, SelectedCount, SelectedCount);
    }

    private void RefreshCheckout()
    {
        var recipe = SelectedRecipe;
        // Built for the current SelectedCount, so it has to be called again after each change of
        // recipe or count.
        ShownCheckout = recipe != null && ConversionLogic != null ? ConversionLogic.GetResourceCheckout(recipe, SelectedCount) : [];
        RecipeItemsView?.ShowCheckout(ShownCheckout);
    }

    private void ShowNoRecipe()
    {
        SelectedCount = 1;
        if (RecipeTitle != null) RecipeTitle.Text = "";
        RecipeIcon?.SceneObject.SetActive(false);
        CountSliderWidget?.SceneObject.SetActive(false);
        ShownCheckout = [];
        RecipeItemsView?.ShowCheckout(ShownCheckout);
        // The station is told that nothing is chosen, with a count of 0, while this view's own
        // count rests at 1.
        ConversionLogic?.SelectRecipe(null, 0);
    }
}
