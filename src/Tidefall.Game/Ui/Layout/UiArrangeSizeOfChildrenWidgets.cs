/*
 * Divides the widget's own width and height into equal cells and gives each child widget the size
 * and place of one, in child order. Arrange collects the children afresh, then ComputeCellSize
 * stores the cell that Place reads, so the two must run in that order. Starting, enabling and a
 * change of the widget's dimensions all lead to Arrange.
 */
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Layout;

/// <summary>Sizes and places the child widgets as a row, a column or a grid of equal cells filling its own widget, centred on it.</summary>
public sealed class UiArrangeSizeOfChildrenWidgets : Component
{
    private UiWidget? _widget;
    private List<UiWidget> _children = [];

    public ArrangementType WidgetsArrangementType { get; set; }

    /// <summary>Cells per row (or column); 0 or less puts every child on one line.</summary>
    public int MaxInRow { get; set; }

    public Vector2 CellSize { get; private set; }

    /// <summary>
    /// Lines of the grid, which are columns when the arrangement is vertical; a single-line layout
    /// does not write it.
    /// </summary>
    public int RowCount { get; private set; }

    protected override void OnStarted()
    {
        Arrange();
        _widget = GetComponent<UiWidget>();
        if (_widget != null) _widget.DimensionsChanged += OnDimensionsChanged;
    }

    protected override void OnEnabled() => Arrange();

    protected override void OnDestroyed()
    {
        if (_widget != null) _widget.DimensionsChanged -= OnDimensionsChanged;
    }

    private void OnDimensionsChanged(UiWidget widget) => Arrange();

    public void Arrange()
    {
        _children = ChildWidgets.Collect(Transform);
        var own = GetComponent<UiWidget>();
        // Leaving on an empty list also keeps the divisions by the child count away from zero.
        if (_children.Count == 0 || own == null) return;
        ComputeCellSize(new Vector2(own.Width, own.Height));
        Place();
    }

    private void ComputeCellSize(Vector2 size)
    {
        var n = _children.Count;
        var horizontal = WidgetsArrangementType == ArrangementType.Horizontal;
        if (MaxInRow <= 0)
        {
            CellSize = horizontal ? new Vector2(size.X / n, size.Y) : new Vector2(size.X, size.Y / n);
            return;
        }
        // Rounds up so that a part-filled last line gets its space: 7 children with 3 to a line
        // give (7 + 2) / 3 = 3.
        RowCount = (n + MaxInRow - 1) / MaxInRow;
        CellSize = horizontal ? new Vector2(size.X / MaxInRow, size.Y / RowCount) : new Vector2(size.X / RowCount, size.Y / MaxInRow);
    }

    /// <summary>Cells from the first cell to the centre of <paramref name="m"/> cells.</summary>
    private static float K(int m) => (m - 1) / 2f;

    /// <summary>
    /// Places cell centres relative to the widget's middle: three cells 100 wide have K = 1 and
    /// stand at x = −100, 0 and 100. Y starts high and falls, so the first line is on top.
    /// </summary>
    private void Place()
    {
        var n = _children.Count;
        var (w, h) = (CellSize.X, CellSize.Y);
        var horizontal = WidgetsArrangementType == ArrangementType.Horizontal;
        for (var i = 0; i < n; i++)
        {
            float x, y;
            if (MaxInRow <= 0)
            {
                (x, y) = horizontal ? (-w * K(n) + w * i, 0f) : (0f, h * K(n) - h * i);
            }
            else
            {
                var line = i / MaxInRow;
                var cell = i % MaxInRow;
                (x, y) = horizontal
                    ? (-w * K(MaxInRow) + w * cell, h * K(RowCount) - h * line)
                    : (-w * K(RowCount) + w * line, h * K(MaxInRow) - h * cell);
            }
            var child = _children[i];
            // The size loses its fraction but the spacing keeps it: a cell of 33.3 gives a widget
            // 33 wide.
            child.SetDimensions((int)w, (int)h);
            var z = child.Transform.LocalPosition.Z;
            child.Transform.LocalPosition = new Vector3(x, y, z);
        }
    }
}
