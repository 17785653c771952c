using Tidefall.Host.Ui.Drawing;

namespace Tidefall.Game.Ui.Views;

/// <summary>
/// Layouts reuse the same small depths, so a view opened over another would interleave with it: each view the
/// display manager opens gets a panel of its own, and its panels take the depths just above every open view's.
/// </summary>
internal static class UiViewLayers
{
    public static void PlaceOnTop(UiBaseRootView view, UiBaseScreenView screen)
    {
        var obj = view.SceneObject;
        var top = obj.Transform.Parent?.SceneObject.GetComponentInParent<UiPanel>()?.Depth ?? 0;
        foreach (var other in screen.PanelViews.Concat(screen.OpenRoots))
        {
            if (ReferenceEquals(other, view) || !other.IsAlive) continue;
            foreach (var panel in other.GetComponentsInChildren<UiPanel>(includeInactive: true)) top = Math.Max(top, panel.Depth);
        }
        var own = obj.GetComponent<UiPanel>() ?? obj.AddComponent<UiPanel>();
        // A stable sort: nested panels of one depth keep their order in the tree.
        var nested = obj.GetComponentsInChildren<UiPanel>(includeInactive: true).Where(p => !ReferenceEquals(p, own)).OrderBy(p => p.Depth).ToList();
        own.Depth = ++top;
        foreach (var panel in nested) panel.Depth = ++top;
    }
}
