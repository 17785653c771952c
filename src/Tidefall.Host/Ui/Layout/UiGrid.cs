using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Host.Ui.Layout;

/// <summary>
/// Places its active children in cells of a fixed size, <see cref="MaxPerLine"/> per row (or column), from the
/// top left; <see cref="Pivot"/> says which point of the block of cells sits at the grid's position.
/// </summary>
public sealed class UiGrid : Component, IUiLayoutStep
{
    /// <summary>Fills rows first when true, columns first when false.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Width of a cell in UI units.</summary>
    public float CellWidth { get; set; } = 200f;

    /// <summary>Height of a cell in UI units.</summary>
    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells per line; 0 puts every child on one line.</summary>
    public int MaxPerLine { get; set; }

    /// <summary>Leaves inactive children out of the layout.</summary>
    public bool HideInactive { get; set; } = true;

    /// <summary>Which point of the block of cells sits at the grid's position.</summary>
    public UiPivot Pivot { get; set; } = UiPivot.TopLeft;

    /// <summary>Set to place the children at the next layout pass.</summary>
    public bool RepositionNow { get; set; } = true;

    /// <summary>Raised after the children were placed.</summary>
    public event Action? Repositioned;

    /// <summary>The children the grid places, in order.</summary>
    public List<Transform> GetChildList()
    {
        var list = new List<Transform>();
        foreach (var c in Transform.Children)
        {
            if (!HideInactive || c.SceneObject.ActiveInHierarchy) list.Add(c);
        }
        return list;
    }

    /// <summary>Places the children now.</summary>
    public void Reposition()
    {
        RepositionNow = false;
        var children = GetChildList();
        int x = 0, y = 0, maxX = 0, maxY = 0;
        var cells = new List<(Transform T, int X, int Y)>(children.Count);
        foreach (var child in children)
        {
            cells.Add((child, x, y));
            maxX = Math.Max(maxX, x);
            maxY = Math.Max(maxY, y);
            if (Horizontal)
            {
                if (++x >= MaxPerLine && MaxPerLine > 0) { x = 0; y++; }
            }
            else if (++y >= MaxPerLine && MaxPerLine > 0) { y = 0; x++; }
        }
        var po = UiWidget.PivotFractions(Pivot);
        var fx = maxX * CellWidth * po.X;
        var fy = -maxY * CellHeight * (1f - po.Y);
        foreach (var (t, cx, cy) in cells)
        {
            var z = t.LocalPosition.Z;
            t.LocalPosition = new Vector3(cx * CellWidth - fx, -cy * CellHeight - fy, z);
        }
        Repositioned?.Invoke();
    }

    void IUiLayoutStep.OnLayoutStep()
    {
        if (RepositionNow) Reposition();
    }
}
