using Tidefall.Host.Objects;

namespace Tidefall.Host.Ui.Widgets;

/// <summary>
/// One side of a widget tied to a point of another rectangle: <see cref="Relative"/> picks the point along the
/// target (0 its left or bottom edge, 1 its right or top edge), <see cref="Absolute"/> adds UI units.
/// </summary>
public sealed class UiAnchor
{
    /// <summary>An anchor to the nearest rectangle above, at its start edge.</summary>
    public UiAnchor()
    {
    }

    /// <summary>An anchor to <paramref name="target"/> at <paramref name="relative"/> along it, moved by <paramref name="absolute"/> UI units.</summary>
    public UiAnchor(Transform? target, float relative, float absolute)
    {
        Target = target;
        Relative = relative;
        Absolute = absolute;
    }

    /// <summary>The widget, panel or root to follow; null means the nearest one above this widget.</summary>
    public Transform? Target;

    /// <summary>The point along the target: 0 its left or bottom edge, 1 its right or top edge.</summary>
    public float Relative;

    /// <summary>UI units added to that point.</summary>
    public float Absolute;
}
