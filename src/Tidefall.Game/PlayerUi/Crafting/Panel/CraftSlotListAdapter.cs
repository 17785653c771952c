/*
 * Feeds the endless scroll list with rows for one category at a time. Filter rebuilds the filtered
 * list from the full set given at construction, and GetCount and BindItemView then work on
 * positions in that list, so the scroll list has to be refreshed after a Filter. Selection is not
 * kept here; the rows look it up themselves.
 */
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Ui.Lists;
using Tidefall.Game.Ui.Views;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.PlayerUi.Crafting.Panel;

/// <summary>The craftables of one category behind the endless craft list.</summary>
public sealed class CraftSlotListAdapter(UiBaseView owner, IReadOnlyList<CraftableItem> craftables) : EndlessScrollItemModel
{
    public const string RowTemplate = "CraftSlot";

    private readonly List<CraftableItem> _filtered = [];

    public IReadOnlyList<CraftableItem> Filtered => _filtered;

    public void Filter(string category)
    {
        _filtered.Clear();
        foreach (var craftable in craftables)
        {
            if (craftable.Category == category) _filtered.Add(craftable);
        }
    }

    public override int GetCount() => _filtered.Count;

    public override Transform CreateItemView(UiScrollView scrollView, SceneObject parent)
    {
        // If the template yields no object, an empty one under the same parent takes its place, so
        // the list still gets a transform to work with. The null checks on the slot view let such
        // a row pass through the other methods.
        var row = AssetResourcesManager.InstantiateChild(parent, RowTemplate) ?? AssetResourcesManager.CreateEmptyObject(RowTemplate, parent.Transform);
        if (row.GetComponent<UiCraftableItemSlotView>() is { } view)
        {
            view.SetScrollView(scrollView);
            view.InitWidget(owner, null);
        }
        return row.Transform;
    }

    public override void ShowItemView(Transform view)
    {
        view.SceneObject.SetActive(true);
        if (view.SceneObject.GetComponent<UiCraftableItemSlotView>() is { } row) row.IsShownRow = true;
    }

    /// <summary>
    /// The player's level is read at each bind, so the lock colours drawn here match the level at
    /// that moment.
    /// </summary>
    public override void BindItemView(Transform view, int index) =>
        view.SceneObject.GetComponent<UiCraftableItemSlotView>()?.Bind(_filtered[index], CraftPanelPlayer.Level);

    public override void HideItemView(Transform view)
    {
        if (view.SceneObject.GetComponent<UiCraftableItemSlotView>() is { } row) row.IsShownRow = false;
        view.SceneObject.SetActive(false);
    }
}
