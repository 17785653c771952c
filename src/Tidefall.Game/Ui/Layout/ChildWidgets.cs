using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Layout;

internal static class ChildWidgets
{
    /// <summary>The widgets of the direct children, in child order; children without one are left out.</summary>
    public static List<UiWidget> Collect(Transform parent)
    {
        var list = new List<UiWidget>(parent.ChildCount);
        foreach (var child in parent.Children)
        {
            var widget = child.SceneObject.GetComponent<UiWidget>();
            if (widget != null) list.Add(widget);
        }
        return list;
    }
}
