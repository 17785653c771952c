/*
 * Draws the state of a repair from the data it is handed and changes nothing in it. ShowRepair
 * chooses between the empty prompt and the item's title, cost rows and condition, and calls
 * ShowRepairRows and ShowCondition for the parts. The rows are created once on initialization and
 * then only filled, shown or hidden. Both alpha fades are kept so that a new display or the view's
 * destruction can stop them.
 */
using System.Globalization;
using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Entities.Repair;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Localization;
using Tidefall.Host.Logging;
using Tidefall.Host.Tweens;
using Tidefall.Host.Ui.Effects;
using Tidefall.Host.Ui.Layout;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Buildings.Stations.Benches;

/// <summary>
/// What the repair bench would do: the worn item's name, its condition fading in as a bar and a percentage, and
/// the resources a repair costs against what the player holds.
/// </summary>
public sealed class UiRepairViewPlayerInventoryBased : UiBaseWidgetView
{
    public const int RowCount = 6;
    public const string PutItemKey = "ui-put_item_to_repair";

    /// <summary>
    /// Holds the rows that could be created, at most RowCount; its length, not the constant, limits
    /// how many costs can be shown.
    /// </summary>
    private readonly List<ResourceListItemView> _rows = [];

    public UiLabel? RecipeTitle { get; set; }

    public UiSprite? ConditionProgressBar { get; set; }

    public UiLabel? ConditionPercentLabel { get; set; }

    public UiGrid? ResourceGrid { get; set; }

    public IReadOnlyList<ResourceListItemView> RepairRows => _rows;

    public ItemRepairingComponent? ViewRepairing { get; private set; }

    public Tweener<float>? BarFadeTween { get; private set; }

    public Tweener<float>? LabelFadeTween { get; private set; }

    public void SetViewRepairing(ItemRepairingComponent? repairing) => ViewRepairing = repairing;

    /// <summary>An item whose cost list is empty leaves the view as it was.</summary>
    public void ShowRepair(ItemRepairingDataComponent? data)
    {
        if (data == null || data.ItemHolderToRepair.IsNull)
        {
            if (RecipeTitle != null) RecipeTitle.Text = Localization.Get(PutItemKey).ToUpperInvariant();
            ShowRepairRows(null);
            ShowCondition(null);
            return;
        }
        // This return comes before any widget is touched, so title, rows and condition keep
        // showing the same earlier state together.
        if (data.CurrentReceiptCheckoutData.Count == 0) return;
        if (RecipeTitle != null) RecipeTitle.Text = Localization.Get(data.ItemHolderToRepair.GetItem().CommonItemProperties.LocalizedName ?? "").ToUpperInvariant();
        ShowRepairRows(data);
        ShowCondition(data);
    }

    public void ShowRepairRows(ItemRepairingDataComponent? data)
    {
        if (data == null)
        {
            foreach (var row in _rows) row.SceneObject.SetActive(false);
            return;
        }
        var checkout = data.CurrentReceiptCheckoutData;
        // A cost list that does not fit is logged and no row is changed, rather than showing part
        // of the price. Seven costs against six rows end here; ShowRepair still goes on to the
        // condition.
        if (checkout.Count > _rows.Count)
        {
            Log.Error(StationUiNames.TooManyIngredientsMessage + _rows.Count + StationUiNames.TooManyIngredientsSuffix);
            return;
        }
        // The loop covers the rows, not the costs, so leftovers from a longer list are hidden:
        // with two costs and six rows, rows 0 and 1 are filled and rows 2 to 5 switched off.
        for (var i = 0; i < _rows.Count; i++)
        {
            var shown = i < checkout.Count;
            if (shown) _rows[i].SetCheckout(checkout[i].Item, checkout[i].IsEnough, checkout[i].Required, checkout[i].Available);
            _rows[i].SceneObject.SetActive(shown);
        }
        if (ResourceGrid != null) ResourceGrid.RepositionNow = true;
    }

    public void ShowCondition(ItemRepairingDataComponent? data)
    {
        // Running fades must stop first, or one still heading for alpha 1 would bring back a bar
        // or label that is set to 0 below.
        StopFades();
        if (data == null)
        {
            if (ConditionProgressBar != null) ConditionProgressBar.Alpha = 0;
            if (ConditionPercentLabel != null) ConditionPercentLabel.Alpha = 0;
            return;
        }
        // The condition is a fraction: 0.42 fills the bar to 0.42 and reads "42%". Fill and text
        // change at once; only the alpha is tweened.
        var condition = data.ItemHolderToRepair.ConditionProperty.Condition;
        if (ConditionProgressBar != null)
        {
            BarFadeTween = ConditionProgressBar.TweenAlpha(1, 0.3f);
            ConditionProgressBar.FillAmount = condition;
        }
        if (ConditionPercentLabel != null)
        {
            LabelFadeTween = ConditionPercentLabel.TweenAlpha(1, 0.2f);
            ConditionPercentLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0:F0}%", condition * 100);
        }
    }

    /// <summary>Kills the running fades where they are, without finishing them.</summary>
    public void StopFades()
    {
        BarFadeTween?.Kill();
        LabelFadeTween?.Kill();
        BarFadeTween = LabelFadeTween = null;
    }

    protected override void OnInitialized()
    {
        var parent = ResourceGrid?.SceneObject ?? SceneObject;
        for (var i = 0; i < RowCount; i++)
        {
            // A row that cannot be created, or lacks its view component, is skipped, which leaves
            // fewer rows. With none at all, any non-empty cost list would be refused by
            // ShowRepairRows.
            if (AssetResourcesManager.InstantiateChild(parent, StationUiNames.RecipeRowTemplate)?.GetComponent<ResourceListItemView>() is not { } row) continue;
            row.SceneObject.SetActive(false);
            _rows.Add(row);
        }
    }

    protected override void OnDestroyView() => StopFades();
}
