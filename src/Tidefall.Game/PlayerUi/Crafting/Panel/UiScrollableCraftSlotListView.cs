/*
 * Joins the scroll view, its bar and the endless list to the adapter passed in the initialisation
 * parameters. OnInit has to run before ShowCategory, which would otherwise have no adapter to
 * filter.
 */
using Tidefall.Game.Ui.Lists;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>The scrolling list of the current category's craftables, rows pooled by the endless list.</summary>
public sealed class UiScrollableCraftSlotListView : UiBaseWidgetView
{
    public const string AdapterParameter = "adapter";

    public UiScrollView? ScrollView { get; set; }

    public UiScrollBar? ScrollBar { get; set; }

    public EndlessScrollListWrapper? ScrollListWrapper { get; set; }

    public CraftSlotListAdapter? Adapter { get; private set; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        if (parameters == null) return;
        if (ScrollView != null)
        {
            ScrollView.DragEffect = UiDragEffect.MomentumAndSpring;
            ScrollView.VerticalScrollBar = ScrollBar;
        }
        if (ScrollBar != null) ScrollBar.Value = 0;
        Adapter = parameters.GetValueOrDefault(AdapterParameter) as CraftSlotListAdapter;
        // A missing adapter, or one of another type, leaves Adapter null, and the wrapper is then
        // not set up.
        if (ScrollListWrapper == null || Adapter == null) return;
        ScrollListWrapper.Initialize();
        ScrollListWrapper.SetItemsModel(Adapter);
    }

    public void ShowCategory(string category)
    {
        // The filter comes first because the wrapper takes its row count and contents from the
        // adapter. The bounds are invalidated last, as the new category can have a different
        // number of rows.
        Adapter?.Filter(category);
        ScrollListWrapper?.Refresh();
        ScrollView?.InvalidateBounds();
    }
}
