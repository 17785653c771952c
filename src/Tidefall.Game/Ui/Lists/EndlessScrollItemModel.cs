using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.Ui.Lists;

/// <summary>The data behind an endless list: how many items, and how an item view is made, shown, filled and hidden.</summary>
public abstract class EndlessScrollItemModel
{
    public abstract int GetCount();

    public abstract Transform CreateItemView(UiScrollView scrollView, SceneObject parent);

    public abstract void ShowItemView(Transform view);

    public abstract void BindItemView(Transform view, int index);

    public abstract void HideItemView(Transform view);
}
