using Tidefall.Host.Objects;

namespace Tidefall.Host.Ui.Widgets;

/// <summary>
/// One side of a widget tied to a point of another rectangle: <see cref="Relative"/> picks the point along the
/// target (0 its left or bottom edge, 1 its right or top edge), <see cref="Absolute"/> adds UI units.
/// </summary>
public sealed class UiAnchor
{
    public UiAnchor()
    {
    }

    public UiAnchor(Transform? target, float relative, float absolute)
    {
        Target = target;
        Relative = relative;
        Absolute = absolute;
    }

    /// <summary>The widget, panel or root to follow; null means the nearest one above this widget.</summary>
    public Transform? Target;

    public float Relative;

    public float Absolute;
}
