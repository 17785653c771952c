using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Drawing;

namespace Tidefall.Host.Ui.Scrolling;

/// <summary>
/// On the content object of a scroll view: when a drag ends, springs the view so that the child nearest to the
/// view's centre sits in the centre (page selectors, carousels).
/// </summary>
public sealed class UiCenterOnChild : Component
{
    private UiScrollView? _scrollView;

    /// <summary>How fast the view springs to the child.</summary>
    public float SpringStrength { get; set; } = 8f;

    /// <summary>The child centred last, or null.</summary>
    public SceneObject? CenteredObject { get; private set; }

    /// <summary>Raised with the child the view centred on.</summary>
    public event Action<SceneObject>? Centered;

    /// <summary>Springs to the active child nearest to the view's centre.</summary>
    public void Recenter()
    {
        var panel = UiPanel.FindClipping(Transform);
        if (panel == null) return;
        var centre = ClipCentreWorld(panel);
        Transform? best = null;
        var bestDistance = float.MaxValue;
        foreach (var child in Transform.Children)
        {
            if (!child.SceneObject.ActiveInHierarchy) continue;
            var d = Vector3.DistanceSquared(Axis(child.Position), Axis(centre));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = child;
            }
        }
        if (best != null) CenterOn(best);
    }

    /// <summary>Springs the view so that <paramref name="target"/> sits at its centre.</summary>
    public void CenterOn(Transform target)
    {
        var panel = UiPanel.FindClipping(Transform);
        if (panel == null) return;
        var region = panel.FinalClipRegion;
        var local = panel.Transform.InverseTransformPoint(target.Position);
        var d = new Vector2(region.X - local.X, region.Y - local.Y);
        if (_scrollView is { } sv)
        {
            if (sv.Movement == UiScrollMovement.Horizontal) d.Y = 0;
            else if (sv.Movement == UiScrollMovement.Vertical) d.X = 0;
            sv.SpringTo(panel.Transform.LocalPosition + new Vector3(d, 0), SpringStrength);
        }
        else UiSpringPanel.Begin(panel.SceneObject, panel.Transform.LocalPosition + new Vector3(d, 0), SpringStrength);
        CenteredObject = target.SceneObject;
        Centered?.Invoke(target.SceneObject);
    }

    private Vector3 Axis(Vector3 p) => _scrollView?.Movement switch
    {
        UiScrollMovement.Horizontal => p with { Y = 0, Z = 0 },
        UiScrollMovement.Vertical => p with { X = 0, Z = 0 },
        _ => p with { Z = 0 },
    };

    private static Vector3 ClipCentreWorld(UiPanel panel)
    {
        var r = panel.FinalClipRegion;
        return panel.Transform.TransformPoint(new Vector3(r.X, r.Y, 0));
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        _scrollView = Transform.Parent?.SceneObject.GetComponentInParent<UiScrollView>();
        if (_scrollView != null) _scrollView.DragFinished += Recenter;
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        if (_scrollView != null) _scrollView.DragFinished -= Recenter;
    }
}
