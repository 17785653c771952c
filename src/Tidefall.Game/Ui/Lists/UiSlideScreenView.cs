/*
 * Spreads items over page grids laid side by side, adding a page when the existing ones are full.
 * Initialize connects the scroll view's centring event to the page selector, so a newly centred
 * page highlights its button. In the other direction, a button click reaches CenterOnPage, which
 * springs the scroll panel to that page. AddItem does not refresh the buttons; UpdatePageSelector
 * does, so call it after the pages have changed.
 */
using System.Numerics;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;
using Tidefall.Host.Ui.Layout;
using Tidefall.Host.Ui.Scrolling;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Ui.Lists;

/// <summary>
/// Items on horizontal pages of up to six cells (two rows of three) in a scroll view that springs from page to
/// page, with a <see cref="UiPageSelector"/> showing the current page.
/// </summary>
public sealed class UiSlideScreenView : Component
{
    public const int ItemsPerPage = 6;
    public const string PagePrefix = "screen_";
    public const float SpringStrength = 6f;
    public const int ItemWidth = 500;
    public const int ItemHeight = 360;
    public const float CellWidth = 510;
    public const float CellHeight = 370;

    /// <summary>
    /// A page's position in this list is its page number, which sets its object name and horizontal
    /// offset.
    /// </summary>
    private readonly List<(UiGrid Grid, List<SceneObject> Items)> _pages = [];
    private UiCenterOnChild? _centring;

    public SceneObject? Root { get; set; }

    public UiScrollView? ScrollView { get; set; }

    public SceneObject? ScreenActivateButton { get; set; }

    public UiPageSelector? PageSelector { get; set; }

    public IReadOnlyList<(UiGrid Grid, List<SceneObject> Items)> Pages => _pages;

    public void Initialize()
    {
        if (ScreenActivateButton != null) UiEventListener.Get(ScreenActivateButton).Clicked += OnActivateClicked;
        _centring = ScrollView?.GetComponentInChildren<UiCenterOnChild>(includeInactive: true);
        if (_centring != null) _centring.Centered += OnCentred;
    }

    private void OnActivateClicked()
    {
    }

    private void OnCentred(SceneObject page)
    {
        // The sibling index serves as the page number, which holds while the pages are the first
        // children of their parent, in creation order.
        PageSelector?.SelectPage(page.Transform.GetSiblingIndex());
    }

    public void AddItem(SceneObject item)
    {
        foreach (var page in _pages)
        {
            // Takes the first page with room: a page holding 5 items accepts a sixth, while one
            // holding 6 is passed over, so a seventh item opens a second page.
            if (page.Items.Count > ItemsPerPage - 1) continue;
            Put(page, item);
            return;
        }
        Put(CreatePage(), item);
    }

    private void Put((UiGrid Grid, List<SceneObject> Items) page, SceneObject item)
    {
        page.Items.Add(item);
        item.Transform.SetParent(page.Grid.Transform, keepWorldPose: false);
        item.GetComponent<UiWidget>()?.SetDimensions(ItemWidth, ItemHeight);
        var drag = item.GetComponent<UiDragScrollView>();
        if (drag != null) drag.ScrollView = ScrollView;
        // Sort before Reposition, so that the layout runs on the final sibling order.
        SortByName(page.Grid.Transform);
        page.Grid.Reposition();
    }

    /// <summary>The page grid shows its items in the alphabetical order of their object names.</summary>
    private static void SortByName(Transform grid)
    {
        // Ordinal order compares characters, so "item_10" comes before "item_2"; equal names keep
        // their current order. The array is a snapshot, because setting sibling indices reorders
        // the children being read.
        var sorted = grid.Children.OrderBy(c => c.SceneObject.Name, StringComparer.Ordinal).ToArray();
        for (var i = 0; i < sorted.Length; i++) sorted[i].SetSiblingIndex(i);
    }

    private (UiGrid Grid, List<SceneObject> Items) CreatePage()
    {
        // Read before the page is added, so the first page is number 0, named "screen_0" and
        // placed at x = 0.
        var n = _pages.Count;
        var obj = new SceneObject(Engine, PagePrefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var grid = obj.AddComponent<UiGrid>();
        grid.Horizontal = true;
        grid.Pivot = UiPivot.Center;
        grid.MaxPerLine = 3;
        grid.CellWidth = CellWidth;
        grid.CellHeight = CellHeight;
        obj.Transform.SetParent((Root ?? SceneObject).Transform, keepWorldPose: false);
        obj.Transform.LocalScale = Vector3.One;
        // Pages are spaced by the visible width: with a view 1000 wide, page 2 sits at x = 2000.
        // Without a scroll view the size is zero and the pages share one position.
        var view = ScrollView?.Panel.ViewSize ?? Vector2.Zero;
        obj.AddComponent<UiWidget>().SetDimensions((int)view.X, (int)view.Y);
        obj.Transform.LocalPosition = new Vector3(view.X * n, 0, 0);
        var page = (grid, new List<SceneObject>());
        _pages.Add(page);
        return page;
    }

    public void UpdatePageSelector()
    {
        if (PageSelector == null) return;
        // A single page needs no selector, so it is hidden and no buttons are built.
        if (GetPageCount() < 2)
        {
            PageSelector.SceneObject.SetActive(false);
            return;
        }
        // Bind rebuilds the buttons, so the current page must be selected afterwards; page 0 is
        // used when nothing is centred yet.
        PageSelector.Bind(this);
        var centred = _centring?.CenteredObject;
        PageSelector.SelectPage(centred == null ? 0 : centred.Transform.GetSiblingIndex());
    }

    public int GetPageCount() => _pages.Count;

    public void CenterOnPage(int index)
    {
        // An index outside the existing pages is ignored.
        if (index >= 0 && index < _pages.Count) CenterOn(_pages[index].Grid.Transform);
    }

    private void CenterOn(Transform page)
    {
        if (ScrollView == null) return;
        var panel = ScrollView.Panel;
        var r = panel.LocalClipRect;
        // The midpoint of X and Z, and of Y and W, is the centre of the clip rectangle: -400 and
        // 400 give 0. It is converted to world space, as SpringTo expects.
        var c = panel.Transform.TransformPoint(new Vector3((r.X + r.Z) / 2f, (r.Y + r.W) / 2f, 0));
        SpringTo(page, c);
    }

    private void SpringTo(Transform target, Vector3 worldCentre)
    {
        // CenterOn has already returned if ScrollView is null.
        var panel = ScrollView!.Panel.Transform;
        var t = panel.InverseTransformPoint(target.Position);
        var p = panel.InverseTransformPoint(worldCentre);
        // Both points are in the panel's local space, so the offset is how far the page lies from
        // the view centre. With the page at x = 2000, the centre at 0 and the panel at 0, the
        // panel springs to x = -2000.
        var offset = t - p;
        // Clearing the cross axis keeps a one-directional scroll view from drifting sideways;
        // other movement modes keep both axes.
        if (ScrollView.Movement == UiScrollMovement.Vertical) offset.X = 0;
        if (ScrollView.Movement == UiScrollMovement.Horizontal) offset.Y = 0;
        offset.Z = 0;
        ScrollView.SpringTo(panel.LocalPosition - offset, SpringStrength);
    }

    public void ShowScrollView() => ScrollView?.SceneObject.SetActive(true);

    public void HideScrollView() => ScrollView?.SceneObject.SetActive(false);
}
