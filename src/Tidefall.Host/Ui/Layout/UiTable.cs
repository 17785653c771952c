using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Ui.Layout;

/// <summary>
/// Places its active children by their own widget bounds in <see cref="Columns"/> columns, each column as wide
/// as its widest child and each row as tall as its tallest, top-left first, with padding around every cell.
/// </summary>
public sealed class UiTable : Component, IUiLayoutStep
{
    /// <summary>Children per row; 0 puts them all in one row.</summary>
    public int Columns { get; set; }

    /// <summary>Space around each child in UI units.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Leaves inactive children out of the layout.</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>Places the children on the next layout pass.</summary>
    public bool RepositionNow { get; set; } = true;

    /// <summary>Raised after the children were placed.</summary>
    public event Action? Repositioned;

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        RepositionNow = false;
        var children = new List<(Transform T, Vector4 B)>();
        foreach (var c in Transform.Children)
        {
            if (HideInactive && !c.SceneObject.ActiveInHierarchy) continue;
            children.Add((c, UiRects.TryGetContentBounds(c, c, includeRoot: true, out var b) ? b : Vector4.Zero));
        }
        var columns = Columns > 0 ? Columns : Math.Max(1, children.Count);
        var rows = (children.Count + columns - 1) / columns;
        var widths = new float[columns];
        var heights = new float[Math.Max(1, rows)];
        for (var i = 0; i < children.Count; i++)
        {
            var b = children[i].B;
            widths[i % columns] = Math.Max(widths[i % columns], b.Z - b.X);
            heights[i / columns] = Math.Max(heights[i / columns], b.W - b.Y);
        }
        float y = 0f;
        for (var row = 0; row < rows; row++)
        {
            float x = 0f;
            for (var col = 0; col < columns && row * columns + col < children.Count; col++)
            {
                var (t, b) = children[row * columns + col];
                t.LocalPosition = new Vector3(x + Padding.X - b.X, -(y + Padding.Y) - b.W, t.LocalPosition.Z);
                x += widths[col] + Padding.X * 2f;
            }
            y += heights[row] + Padding.Y * 2f;
        }
        Repositioned?.Invoke();
    }

    void IUiLayoutStep.OnLayoutStep()
    {
        if (RepositionNow) Reposition();
    }
}
