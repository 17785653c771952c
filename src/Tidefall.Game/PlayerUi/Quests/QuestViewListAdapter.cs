/*
 * Supplies an endless scroll list with rows: it reports the count, builds a row from the named
 * template, toggles its visibility and hands row and item to the subclass's Bind. Rows and items
 * are separate, so one row can be bound again to another item.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Ui.Lists;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.PlayerUi.Quests;

/// <summary>An endless-list model of quest items, each drawn by a widget made from one row template.</summary>
public abstract class QuestViewListAdapter<TItem, TView>(UiBaseView owner, string rowTemplate) : EndlessScrollItemModel
    where TView : UiBaseWidgetView
{
    protected List<TItem> Items { get; set; } = [];

    public IReadOnlyList<TItem> Shown => Items;

    public override int GetCount() => Items.Count;

    public override Transform CreateItemView(UiScrollView scrollView, SceneObject parent)
    {
        // A template that can't be instantiated still yields an empty object, so the list gets a
        // transform to place; that row has no TView and stays blank.
        var row = AssetResourcesManager.InstantiateChild(parent, rowTemplate) ?? AssetResourcesManager.CreateEmptyObject(rowTemplate, parent.Transform);
        // The drag component is reused if the template already has one, and is pointed at this
        // list's scroll view.
        if (row.GetComponent<TView>() is { } view)
        {
            (row.GetComponent<UiDragScrollView>() ?? row.AddComponent<UiDragScrollView>()).ScrollView = scrollView;
            view.InitWidget(owner, null);
        }
        return row.Transform;
    }

    public override void ShowItemView(Transform view) => view.SceneObject.SetActive(true);

    public override void HideItemView(Transform view) => view.SceneObject.SetActive(false);

    public override void BindItemView(Transform view, int index)
    {
        // Index must lie within GetCount; the fallback row without a TView is skipped here.
        if (view.SceneObject.GetComponent<TView>() is { } row) Bind(row, Items[index]);
    }

    protected abstract void Bind(TView view, TItem item);
}
