using Tidefall.Host.Ui.Drawing;

namespace Tidefall.Game.Ui.Views;

/// <summary>
/// Layouts reuse the same small depths, so a view opened over another would interleave with it: each view the
/// display manager opens gets a panel of its own, and its panels take the depths just above those of the views open
/// beside it (dialogs over dialogs, panels over panels; the screen's holders keep dialogs over panels).
/// </summary>
internal static class UiViewLayers
{
    public static void PlaceOnTop(UiBaseRootView view)
    {
        var obj = view.SceneObject;
        if (obj.Transform.Parent is not { } holder) return;
        var top = holder.SceneObject.GetComponentInParent<UiPanel>()?.Depth ?? 0;
        foreach (var sibling in holder.Children)
        {
            if (ReferenceEquals(sibling, obj.Transform) || sibling.SceneObject.GetComponent<UiBaseRootView>() is not { IsAlive: true } other) continue;
            foreach (var panel in other.GetComponentsInChildren<UiPanel>(includeInactive: true)) top = Math.Max(top, panel.Depth);
        }
        var own = obj.GetComponent<UiPanel>() ?? obj.AddComponent<UiPanel>();
        // A stable sort: nested panels of one depth keep their order in the tree.
        var nested = obj.GetComponentsInChildren<UiPanel>(includeInactive: true).Where(p => !ReferenceEquals(p, own)).OrderBy(p => p.Depth).ToList();
        own.Depth = ++top;
        foreach (var panel in nested) panel.Depth = ++top;
    }
}
