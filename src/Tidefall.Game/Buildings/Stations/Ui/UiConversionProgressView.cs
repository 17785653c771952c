/*
 * Shows the item in production from the data given to SetData, while SetConversion supplies the
 * logic that the skip button calls. ShowCurrentRecipe draws the whole item and ends in
 * RefreshTime, which OnUpdate also calls on each update while the state is Working. The Shown
 * properties remember what was last drawn, and RefreshTime compares against them to decide what to
 * redraw. Neither setter draws the recipe, so ShowCurrentRecipe has to run once the data is set.
 */
using System.Globalization;
using Tidefall.Game.Core.Helpers;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Ui.Buttons;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>
/// The item a station is making: how many remain, the time left with its bar, and a skip for coins whose price
/// falls as the item nears completion. Labels are redrawn only when their whole values change.
/// </summary>
public sealed class UiConversionProgressView : UiBaseWidgetView
{
    public UiSprite? ProcessingItemIcon { get; set; }

    public UiLabel? ProcessingItemRecipeTitle { get; set; }

    public UiLabel? ProcessingItemRemainingAmountLabel { get; set; }

    public UiLabel? RemainingTimeLabel { get; set; }

    public UiSprite? ProcessingFillSprite { get; set; }

    public UiBackgroundAndLabelButton? SkipButton { get; set; }

    public ConversionDataComponent? ConversionData { get; private set; }

    public ConversionPlayerInventoryBasedComponent? ConversionLogic { get; private set; }

    public int ShownSeconds { get; private set; } = -1;

    public int ShownCount { get; private set; }

    public int ShownSkipPrice { get; private set; }

    public void SetData(ConversionDataComponent? data)
    {
        // Null data only stops further drawing; the labels and the bar keep what they last showed.
        ConversionData = data;
        if (data != null) ShowSkipPrice(data.SkipCurrentItemPrice);
    }

    public void SetConversion(ConversionPlayerInventoryBasedComponent? conversion) => ConversionLogic = conversion;

    public void ShowCurrentRecipe()
    {
        var data = ConversionData;
        if (data == null) return;
        // Stored before RefreshTime runs below: RefreshTime calls back into this method when the
        // counts differ, so a stale value here would make the two call each other without end.
        ShownCount = data.CurrentRecipeItemsCount;
        if (ProcessingItemRemainingAmountLabel != null) ProcessingItemRemainingAmountLabel.Text = "x" + ShownCount.ToString(CultureInfo.InvariantCulture);
        if (data.CurrentRecipeTemplate is { } recipe)
        {
            if (ProcessingItemRecipeTitle != null) ProcessingItemRecipeTitle.Text = Localization.Get(recipe.LocalizedName ?? "").ToUpperInvariant();
            if (ProcessingItemIcon != null)
            {
                SpriteDataHelper.SetSprite(ProcessingItemIcon, recipe.Icon);
                SpriteDataHelper.FitSprite(ProcessingItemIcon, StationUiNames.RecipeIconSize, StationUiNames.RecipeIconSize);
            }
        }
        // Forces the redraw. Without it, a new item with the same whole seconds left as the
        // previous one would return early from RefreshTime and keep the old bar.
        ShownSeconds = -1;
        RefreshTime();
    }

    public void RefreshTime()
    {
        var data = ConversionData;
        if (data == null) return;
        // Rounded up, so 4.2 seconds left reads as 5 and the label reaches 0 only when no time is
        // left.
        var s = (int)MathF.Ceiling(data.ConversionTimeLeft);
        // The price and count checks below also sit behind this return, so they run at most once
        // for each change of the whole second.
        if (s == ShownSeconds) return;
        ShownSeconds = s;
        if (RemainingTimeLabel != null) RemainingTimeLabel.Text = CommonHelpers.FormatDuration(s);
        var full = data.CurrentRecipeTemplate?.ConversionTime ?? 0;
        // The bar uses the rounded seconds and so moves in steps: empty when s equals the full
        // time, full when s is 0. A missing recipe or a zero time gives an empty bar instead of a
        // division by zero.
        if (ProcessingFillSprite != null) ProcessingFillSprite.FillAmount = full > 0 ? Math.Clamp(1f - s / full, 0f, 1f) : 0f;
        if (data.SkipCurrentItemPrice != ShownSkipPrice) ShowSkipPrice(data.SkipCurrentItemPrice);
        if (data.CurrentRecipeItemsCount != ShownCount) ShowCurrentRecipe();
    }

    /// <summary>Pays through the wallet; a refusal changes nothing.</summary>
    public void SkipCurrentItem() => ConversionLogic?.SkipCurrentItem();

    protected override void OnInitialized()
    {
        // The handler reads ConversionLogic at the moment of the click, so SetConversion may come
        // before or after this.
        if (SkipButton != null) UiEventListener.Get(SkipButton.SceneObject).Clicked += SkipCurrentItem;
    }

    protected override void OnShown()
    {
        if (ConversionData != null) ShowSkipPrice(ConversionData.SkipCurrentItemPrice);
    }

    protected override void OnUpdate(float dt)
    {
        // With no data the comparison is false, so nothing is refreshed.
        if (ConversionData?.ConversionState == ConversionState.Working) RefreshTime();
    }

    private void ShowSkipPrice(int price)
    {
        ShownSkipPrice = price;
        if (SkipButton?.MainLabel is { } label) label.Text = price.ToString(CultureInfo.InvariantCulture);
    }
}
