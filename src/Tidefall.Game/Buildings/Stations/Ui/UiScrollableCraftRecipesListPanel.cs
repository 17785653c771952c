/*
 * Sets up the recipe list from the parameters the panel is opened with: it configures the scroll
 * view and its bar, then connects the adapter to the list wrapper. Afterwards it only reacts to
 * the size event, by refreshing the wrapper and invalidating the scroll bounds.
 */
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Items;
using Tidefall.Game.Ui.Lists;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.Buildings.Stations.Ui;

/// <summary>The dialog's scrolling list: pooled rows rebound as it scrolls, with momentum.</summary>
public sealed class UiScrollableCraftRecipesListPanel : UiBaseWidgetView, IModelViewListener
{
    public const string RecipesListParameter = "recipes_list";
    public const string AdapterParameter = "adapter";

    public UiScrollView? ScrollView { get; set; }

    public UiScrollBar? ScrollBar { get; set; }

    public EndlessScrollListWrapper? ScrollListWrapper { get; set; }

    public CraftRecipesListAdapter? ListAdapter { get; private set; }

    public List<ConversionRecipeTemplate>? ListRecipes { get; private set; }

    public void OnModelViewEvent(IModelViewEventSender sender, string eventName, object? payload)
    {
        // A changed number of entries also changes the content height, so the bounds are
        // invalidated after the refresh.
        if (eventName != ItemEventNames.InventorySizeChanged) return;
        ScrollListWrapper?.Refresh();
        ScrollView?.InvalidateBounds();
    }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters == null) return;
        // A missing key or a value of another type gives null here, not an exception; the adapter
        // below is read the same way.
        ListRecipes = parameters.GetValueOrDefault(RecipesListParameter) as List<ConversionRecipeTemplate>;
        if (ScrollView != null)
        {
            ScrollView.DragEffect = UiDragEffect.MomentumAndSpring;
            ScrollView.VerticalScrollBar = ScrollBar;
        }
        if (ScrollBar != null)
        {
            ScrollBar.Value = 0;
            ScrollBar.BarSize = 1;
        }
        ListAdapter = parameters.GetValueOrDefault(AdapterParameter) as CraftRecipesListAdapter;
        // Without a wrapper or an adapter the scroll view is still configured, but no rows are
        // bound.
        if (ScrollListWrapper == null || ListAdapter == null) return;
        ScrollListWrapper.Initialize();
        ScrollListWrapper.SetItemsModel(ListAdapter);
    }
}
