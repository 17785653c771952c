/*
 * Tests a scroll list that shows many items through a small pool of views, moving and rebinding
 * rows as they scroll out. Make builds the panel, scroll view and list; a test then hands over a
 * Model, scrolls with MoveRelative and checks the row counters, the view positions and the binds
 * the model recorded. Tests clear Binds before a scroll to see only what that scroll rebound.
 */
using System.Numerics;
using Tidefall.Game.Ui.Lists;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Ui;

public sealed class EndlessScrollListTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>Item views that remember what they show.</summary>
    private sealed class Model(int count) : EndlessScrollItemModel
    {
        public int Count { get; set; } = count;

        public Dictionary<Transform, int> Bound { get; } = [];

        /// <summary>
        /// Item indices in the order they were bound, including repeats, whereas Bound keeps just
        /// the latest index of each view.
        /// </summary>
        public List<int> Binds { get; } = [];

        public override int GetCount() => Count;

        public override Transform CreateItemView(UiScrollView scrollView, SceneObject parent)
        {
            var obj = new SceneObject(parent.Engine, "Item");
            obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
            obj.AddComponent<UiWidget>().SetDimensions(90, 90);
            return obj.Transform;
        }

        public override void ShowItemView(Transform view) => view.SceneObject.SetActive(true);

        public override void BindItemView(Transform view, int index)
        {
            Bound[view] = index;
            Binds.Add(index);
        }

        public override void HideItemView(Transform view) => view.SceneObject.SetActive(false);

        /// <summary>
        /// A hidden view keeps its last index in Bound, so inactive views are filtered out here.
        /// Sorting makes the result independent of which view shows which item.
        /// </summary>
        public int[] Shown() => [.. Bound.Where(b => b.Key.SceneObject.ActiveSelf).Select(b => b.Value).Order()];
    }

    private (EndlessScrollListWrapper List, UiScrollView Scroll) Make(float panelHeight, int perLine = 3, float cell = 100f)
    {
        var obj = new SceneObject(_ui.Engine, "Scroll");
        obj.Transform.SetParent(_ui.Display.UiRoot!.Transform, keepWorldPose: false);
        var panel = obj.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.SoftClip;
        // The clip region is exactly one line of cells wide; its height is what the pool size is
        // worked out from.
        panel.BaseClipRegion = new Vector4(0, 0, perLine * cell, panelHeight);
        var scroll = obj.AddComponent<UiScrollView>();
        var list = obj.AddComponent<EndlessScrollListWrapper>();
        list.MaxPerLine = perLine;
        list.CellWidth = cell;
        list.CellHeight = cell;
        list.Initialize();
        return (list, scroll);
    }

    /// <summary>
    /// Panel height over the cell height of 100, rounded, plus 2. Halves go to the even number: 4.5
    /// becomes 4 and gives 6 rows, 5.5 becomes 6 and gives 8.
    /// </summary>
    [Theory]
    [InlineData(500f, 7)]
    [InlineData(450f, 6)]
    [InlineData(550f, 8)]
    [InlineData(449f, 6)]
    public void Pool_rows_round_half_to_even_plus_two(float panelHeight, int rows)
    {
        Assert.Equal(rows, Make(panelHeight).List.PoolRows);
    }

    [Fact]
    public void Ten_items_in_a_three_row_pool_recycle_one_row_per_step()
    {
        var (list, scroll) = Make(100f);
        var model = new Model(10);
        list.SetItemsModel(model);

        Assert.Equal(9, list.ActiveCount);
        // Ten items at three a line need 4 rows and the pool has 3, so the first pooled row can go
        // no further than row 1.
        Assert.Equal(1, list.LastFirstRow);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, 8], model.Shown());
        // Content is centred on the origin: 4 rows are 400 high, so the top row's centre lies at
        // 200 - 50 = 150.
        Assert.Equal(new Vector3(-100, 150, 0), list.PooledViews[0].LocalPosition);

        model.Binds.Clear();
        scroll.MoveRelative(new Vector2(0, 150));
        Assert.Equal(1, list.FirstRow);
        // Scrolling 1.5 rows moves the top row's three views to the bottom, so the ring now begins
        // at view 3. The new row 3 holds only item 9, hence a single bind, and view 0 lands at 150
        // - 300 = -150.
        Assert.Equal(3, list.RingStart);
        Assert.Equal([9], model.Binds);
        Assert.Equal(new Vector3(-100, -150, 0), list.PooledViews[0].LocalPosition);

        model.Binds.Clear();
        scroll.MoveRelative(new Vector2(0, -150));
        Assert.Equal(0, list.FirstRow);
        Assert.Equal(0, list.RingStart);
        Assert.Equal([0, 1, 2], model.Binds);
    }

    [Fact]
    public void A_jump_of_three_rows_rebinds_every_view()
    {
        var (list, scroll) = Make(100f);
        var model = new Model(30);
        list.SetItemsModel(model);
        model.Binds.Clear();

        scroll.MoveRelative(new Vector2(0, 350));

        Assert.Equal(3, list.FirstRow);
        // Three rows on is once round a pool of three rows, so the ring start is back at 0
        // although all nine views now show items 9 to 17.
        Assert.Equal(0, list.RingStart);
        Assert.Equal(Enumerable.Range(9, 9), model.Binds.Order());
    }

    [Fact]
    public void Four_items_on_three_a_line_never_recycle()
    {
        var (list, scroll) = Make(100f);
        var model = new Model(4);
        list.SetItemsModel(model);
        model.Binds.Clear();
        scroll.MoveRelative(new Vector2(0, 300));

        Assert.Equal(4, list.ActiveCount);
        // Four items fill 2 rows, fewer than the 3 in the pool, so the last first row is held at 0
        // and scrolling has nothing to recycle.
        Assert.Equal(0, list.LastFirstRow);
        Assert.Empty(model.Binds);
        Assert.Equal([0, 1, 2, 3], model.Shown());
    }

    [Fact]
    public void A_refresh_scrolls_back_to_the_top()
    {
        var (list, scroll) = Make(100f);
        list.SetItemsModel(new Model(30));
        scroll.MoveRelative(new Vector2(0, 500));
        list.Refresh();

        Assert.Equal(0, list.FirstRow);
        // 30 items make 10 rows, 1000 high. With the content centred on the origin, a panel 100
        // high shows the top at (1000 - 100) / 2 = 450.
        Assert.Equal(new Vector2(0, (1000 - 100) / 2f), scroll.Panel.ClipOffset);
    }

    [Fact]
    public void An_emptied_list_hides_all_its_rows_and_a_refilled_one_shows_them_again()
    {
        var (list, _) = Make(100f);
        var model = new Model(10);
        list.SetItemsModel(model);
        model.Count = 0;
        list.Refresh();

        Assert.Equal(0, list.ActiveCount);
        // The pooled views are kept and only deactivated, so the refill below can show them again.
        Assert.All(list.PooledViews, v => Assert.False(v.SceneObject.ActiveSelf));

        model.Count = 2;
        list.Refresh();
        Assert.Equal([0, 1], model.Shown());
    }
}
