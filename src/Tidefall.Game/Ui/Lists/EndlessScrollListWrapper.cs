/*
 * Recycles a small pool of views over a long list, treating the pool as a ring whose start moves
 * while its entries stay put. Initialize measures the panel and listens to its clipping;
 * SetItemsModel comes after it, building the pool from PoolRows and calling Refresh, which counts
 * the items, sizes the content and places the rows from the top. From then on each clipping move
 * reaches UpdateVisibleRows, which compares the first visible row with FirstRow and binds the row
 * that came in, or all rows after a longer jump.
 */
using System.Numerics;
using Tidefall.Game.Core.Assets;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Lists;

/// <summary>
/// A long list in a clipped scroll view shown with a fixed pool of item views, rows of <see cref="MaxPerLine"/>
/// cells from the top down: the pool holds the rows that can be visible plus two, and scrolling by a row moves
/// the views of the row that left to the other end and binds them to the items that came in.
/// </summary>
public sealed class EndlessScrollListWrapper : Component
{
    private UiPanel? _panel;
    private UiScrollView? _scrollView;
    private EndlessScrollItemModel? _model;
    private UiWidget? _topBound;
    private UiWidget? _bottomBound;
    private int _itemCount;
    /// <summary>
    /// Local Y of the centre of data row 0; each further row lies CellHeight lower.
    /// </summary>
    private float _rowOriginY;
    private float _columnOriginX;
    private float _rowReference;
    private float _panelHeight;
    private float _panelWidth;
    private Transform[] _pool = [];

    public int MaxPerLine { get; set; } = 1;

    public float CellWidth { get; set; } = 100f;

    public float CellHeight { get; set; } = 100f;

    /// <summary>The data row shown in the first ring row; -1 before the first placement.</summary>
    public int FirstRow { get; private set; } = -1;

    /// <summary>Pooled views in use: the item count, at most the pool size.</summary>
    public int ActiveCount { get; private set; }

    public int PoolRows { get; private set; }

    /// <summary>
    /// The highest value FirstRow may take, at which the pool's last row shows the list's last row.
    /// </summary>
    public int LastFirstRow { get; private set; }

    /// <summary>The pool entry that shows the first cell of the first row.</summary>
    public int RingStart { get; private set; }

    public IReadOnlyList<Transform> PooledViews => _pool;

    public void Initialize()
    {
        _scrollView = GetComponentInParent<UiScrollView>();
        if (_scrollView == null)
        {
            Log.Error($"{nameof(EndlessScrollListWrapper)} on '{Name}' has no scroll view above it");
            return;
        }
        _panel = _scrollView.Panel;
        var view = _panel.ViewSize;
        _panelHeight = view.Y;
        _panelWidth = view.X;
        RingStart = 0;
        // Math.Round's default rounds an exact half to the even neighbour (4.5 gives 4, 5.5 gives 6).
        PoolRows = (int)MathF.Round(_panelHeight / CellHeight) + 2;
        CreateBounds();
        UpdateContentBounds(0f);
        _panel.ClippingMoved += OnClippingMoved;
    }

    public void SetItemsModel(EndlessScrollItemModel model)
    {
        _model = model;
        // A new model starts from an empty ring, so a second call shows its views like the first.
        ActiveCount = 0;
        FirstRow = -1;
        // PoolRows is 0 until Initialize has run, so an earlier call would build an empty pool.
        RebuildPool(PoolRows);
        Refresh();
    }

    public void Refresh()
    {
        if (_model == null || _panel == null) return;
        _itemCount = _model.GetCount();
        if (_itemCount == 0)
        {
            Clear();
            return;
        }
        var n = Math.Min(_itemCount, _pool.Length);
        // Views are shown or hidden only when the number in use changes; SetItemsModel and Clear
        // set it to 0 so that the next filled Refresh shows them again.
        if (n != ActiveCount)
        {
            ActiveCount = n;
            for (var i = 0; i < _pool.Length; i++)
            {
                if (i < n) _model.ShowItemView(_pool[i]);
                else _model.HideItemView(_pool[i]);
            }
        }
        // With 100 items, 3 to a line and 21 views this is 79 / 3 rounded up, 27, so rows 27 to 33
        // are the last ones shown.
        LastFirstRow = Math.Max(0, CeilDiv(_itemCount - ActiveCount, MaxPerLine));
        UpdateContentBounds(CellHeight * CeilDiv(_itemCount, MaxPerLine));
        // Forced, because the first row may be the same while the data behind it has changed.
        UpdateVisibleRows(force: true);
    }

    /// <summary>An emptied list hides every row it showed and scrolls back to an empty top.</summary>
    private void Clear()
    {
        for (var i = 0; i < ActiveCount && i < _pool.Length; i++) _model!.HideItemView(_pool[i]);
        ActiveCount = 0;
        LastFirstRow = 0;
        FirstRow = -1;
        RingStart = 0;
        UpdateContentBounds(0f);
    }

    /// <summary>
    /// Binds the views again where they stand, without moving them or counting the items anew.
    /// </summary>
    public void RebindAll()
    {
        if (_model == null) return;
        for (var i = 0; i < ActiveCount; i++)
        {
            var index = i + MaxPerLine * FirstRow;
            // When the last row is part-filled, some views at the end of the ring have no item:
            // with 100 items, 21 views and first row 27, the indices run to 101.
            if (index >= _itemCount) continue;
            _model.BindItemView(_pool[(i + RingStart) % ActiveCount], index);
        }
    }

    private void CreateBounds()
    {
        var width = (int)_panelWidth;
        _topBound = CreateBound("TopBound", width);
        _bottomBound = CreateBound("BottomBound", width);
    }

    private UiWidget CreateBound(string name, int width)
    {
        var widget = AssetResourcesManager.CreateEmptyObject(name, _panel!.Transform).AddComponent<UiWidget>();
        widget.SetDimensions(width, 2);
        return widget;
    }

    /// <summary>
    /// Sets the content height, never below the panel's, by moving the two bound widgets to its
    /// ends, and scrolls back to the top. The panel's position and clip offset get opposite values
    /// so that the clipped window stays in place.
    /// </summary>
    private void UpdateContentBounds(float contentHeight)
    {
        var panel = _panel!;
        var h = Math.Max(_panelHeight, contentHeight);
        var region = panel.BaseClipRegion;
        var (cx, cy) = (region.X, region.Y);
        SetLocalY(_topBound!, h / 2f + cy);
        SetLocalY(_bottomBound!, cy - h / 2f);
        _rowOriginY = h / 2f + cy - CellHeight / 2f;
        _columnOriginX = (cx + CellWidth - _panelWidth) / 2f;
        // Chosen so that the first row changes half a cell late: with cells 100 high, scrolling
        // 149 down still gives row 0 and 150 gives row 1. At the very top the result is −1, which
        // the clamp in GetFirstVisibleRow lifts to 0.
        _rowReference = (h - _panelHeight - CellHeight) / 2f;
        _scrollView!.InvalidateBounds();
        var d = (h - _panelHeight) / 2f;
        panel.Transform.LocalPosition = new Vector3(0, -d, 0);
        panel.ClipOffset = new Vector2(0, d);
        _scrollView.DisableSpring();
    }

    private static void SetLocalY(UiWidget widget, float y)
    {
        var p = widget.Transform.LocalPosition;
        widget.Transform.LocalPosition = p with { Y = y };
    }

    /// <summary>
    /// Destroys the old views and makes new ones hidden; Refresh shows as many as there are items.
    /// </summary>
    private void RebuildPool(int rows)
    {
        foreach (var view in _pool)
        {
            if (view.SceneObject.IsAlive) view.SceneObject.Destroy();
        }
        _pool = new Transform[rows * MaxPerLine];
        if (_scrollView == null || _panel == null) return;
        for (var i = 0; i < _pool.Length; i++)
        {
            _pool[i] = _model!.CreateItemView(_scrollView, _panel.SceneObject);
            _model.HideItemView(_pool[i]);
        }
    }

    public int GetFirstVisibleRow()
    {
        var row = (int)MathF.Floor((_rowReference - _panel!.ClipOffset.Y) / CellHeight);
        return Math.Clamp(row, 0, LastFirstRow);
    }

    private void UpdateVisibleRows(bool force)
    {
        if (_itemCount == 0 || ActiveCount == 0) return;
        var r = GetFirstVisibleRow();
        if (r == FirstRow && !force) return;
        var old = FirstRow;
        FirstRow = r;
        var visibleRows = CeilDiv(ActiveCount, MaxPerLine);
        var x0 = _columnOriginX;
        var y0 = _rowOriginY - CellHeight * r;
        if (force)
        {
            RingStart = 0;
            for (var a = 0; a < visibleRows; a++) PlaceRow(a, x0, y0);
            return;
        }
        // The ring moves only when there are more items than views; ActiveCount is then the whole
        // pool, a multiple of MaxPerLine, so rows stay intact across the wrap.
        switch (r - old)
        {
            case 1:
                RingStart += MaxPerLine;
                if (RingStart >= ActiveCount) RingStart -= ActiveCount;
                // The views of the row that left at the top are now the ring's last row, so only
                // that row is placed and bound.
                PlaceRow(visibleRows - 1, x0, y0);
                break;
            case -1:
                RingStart -= MaxPerLine;
                if (RingStart < 0) RingStart += ActiveCount;
                PlaceRow(0, x0, y0);
                break;
            default:
                // The remainder can be negative in C#, hence the second step: from start 3 with 21
                // views, going up 4 rows of 3 gives −9, then 12.
                RingStart = ((RingStart + (r - old) * MaxPerLine) % ActiveCount + ActiveCount) % ActiveCount;
                for (var a = 0; a < visibleRows; a++) PlaceRow(a, x0, y0);
                break;
        }
    }

    /// <summary>
    /// Only the row at item count / MaxPerLine can be short: 10 items at 3 to a line leave 1 in row
    /// 3. Other indices report a full row, even past the end.
    /// </summary>
    public int GetItemsInRow(int dataRow)
    {
        var q = _itemCount / MaxPerLine;
        if (dataRow != q) return MaxPerLine;
        var rest = _itemCount - q * MaxPerLine;
        return rest == 0 ? MaxPerLine : rest;
    }

    /// <summary>
    /// Takes the centre of the ring's first cell as x0 and y0, and needs FirstRow and RingStart
    /// already updated, since it derives both the data index and the pool entry from them.
    /// </summary>
    private void PlaceRow(int ringRow, float x0, float y0)
    {
        var dataRow = FirstRow + ringRow;
        var k = GetItemsInRow(dataRow);
        for (var i = 0; i < k; i++)
        {
            var view = _pool[(RingStart + ringRow * MaxPerLine + i) % ActiveCount];
            view.LocalPosition = new Vector3(x0 + CellWidth * i, y0 - CellHeight * ringRow, 0);
            _model!.BindItemView(view, i + dataRow * MaxPerLine);
        }
    }

    private void OnClippingMoved(UiPanel panel)
    {
        if (_model != null) UpdateVisibleRows(force: false);
    }

    private static int CeilDiv(int a, int b) => a <= 0 ? 0 : (a + b - 1) / b;

    /// <summary>
    /// Ends the subscription made in Initialize, which does not exist if no scroll view was found.
    /// </summary>
    protected override void OnDestroyed()
    {
        if (_panel != null) _panel.ClippingMoved -= OnClippingMoved;
    }
}
