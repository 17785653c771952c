/*
 * Shows the vehicles a terminal dialog passes in. OnInit takes the list and the row model from the
 * parameters, prepares the scroll view and bar, and hands the model to the recycling wrapper.
 * Refresh brings the rows up to date; the dialog's Open calls it straight after InitWidget.
 */
using Tidefall.Game.Ui.Lists;
using Tidefall.Game.Ui.Views;
using Tidefall.Game.World.Global;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Vehicles.Terminals;

/// <summary>The terminal's scrolling list of vehicles over a recycling row list.</summary>
public abstract class UiScrollableVehiclesListPanel<TVehicle> : UiBaseWidgetView
    where TVehicle : GlobalVehicleEntity
{
    public const int ScrollBarColliderWidth = 60;

    public UiScrollView? ScrollView { get; set; }

    public UiScrollBar? ScrollBar { get; set; }

    public EndlessScrollListWrapper? ScrollListWrapper { get; set; }

    public IReadOnlyList<TVehicle> Vehicles { get; private set; } = [];

    public EndlessScrollItemModel? Model { get; private set; }

    protected abstract string ListParameter { get; }

    protected override void OnInit(IReadOnlyDictionary<string, object?>? parameters)
    {
        // A missing key or a value of another type gives an empty list, not an error.
        Vehicles = parameters?.GetValueOrDefault(ListParameter) as IReadOnlyList<TVehicle> ?? [];
        if (ScrollView != null)
        {
            ScrollView.DragEffect = UiDragEffect.Momentum;
            ScrollView.VerticalScrollBar = ScrollBar;
        }
        if (ScrollBar != null)
        {
            ScrollBar.Value = 0f;
            ScrollBar.BarSize = 1f;
            if (ScrollBar.GetComponent<UiWidget>() is { } bar) bar.Width = ScrollBarColliderWidth;
        }
        Model = parameters?.GetValueOrDefault(VehicleUiParameters.Adapter) as EndlessScrollItemModel;
        // Initialised before the model is set; with no model given, SetItemsModel is skipped.
        ScrollListWrapper?.Initialize();
        if (Model != null) ScrollListWrapper?.SetItemsModel(Model);
    }

    public void Refresh()
    {
        ScrollListWrapper?.Refresh();
        // Rows are recycled, so they are bound again to pick up changed values.
        ScrollListWrapper?.RebindAll();
        ScrollView?.InvalidateBounds();
    }
}
