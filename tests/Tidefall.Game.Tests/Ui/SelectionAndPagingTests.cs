/*
 * Tests a selectable list and a view that spreads items over sliding pages. List and Slides build
 * the scene objects, register a template for entries or page buttons, initialize the component and
 * only then fill it. The class is itself the list's listener: each callback is written to _heard,
 * so tests can check both which notices came and in what order. Slides leaves the page selector up
 * to date before returning.
 */
using System.Numerics;
using Tidefall.Game.Ui.Lists;
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Drawing;
using Tidefall.Host.Ui.Layout;
using Tidefall.Host.Ui.Scrolling;

namespace Tidefall.Game.Tests.Ui;

public sealed class SelectionAndPagingTests : IDisposable, ISelectableListListener
{
    /// <summary>
    /// An entry with a label and two state objects, On and Off, which the item view refers to by
    /// child name. The collider and the drag component sit on the entry's root.
    /// </summary>
    private const string EntryLayout = """
        {"name": "Entry", "components": [{"type": "UiWidget", "collider": true}, {"type": "UiDragScrollView"},
          {"type": "SelectableListItemView", "label": {"$component": "Label:UiLabel"}, "selectedState": {"$object": "On"}, "unSelectedState": {"$object": "Off"}}],
         "children": [{"name": "Label", "components": [{"type": "UiLabel"}]}, {"name": "On"}, {"name": "Off"}]}
        """;

    private readonly UiFrameworkFixture _ui = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _ui.Dispose();

    void ISelectableListListener.OnItemSelected(string name) => _heard.Add("selected " + name);

    void ISelectableListListener.OnItemClicked(string name) => _heard.Add("clicked " + name);

    private SelectableList List(params string[] names)
    {
        var obj = new SceneObject(_ui.Engine, "List");
        obj.Transform.SetParent(_ui.Display.UiRoot!.Transform, keepWorldPose: false);
        var panel = obj.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0, 0, 400, 200);
        obj.AddComponent<UiScrollView>();
        var grid = new SceneObject(_ui.Engine, "Grid");
        grid.Transform.SetParent(obj.Transform, keepWorldPose: false);
        grid.AddComponent<UiGrid>().CellHeight = 80;
        grid.AddComponent<UiCenterOnChild>();
        var list = obj.AddComponent<SelectableList>();
        list.EntryTemplate = _ui.Engine.Templates.Register("test/Entry", EntryLayout);
        // Comes after the grid and its centring component exist and the template is set, and
        // before SetItems creates the entries; this instance is passed as the listener.
        list.Initialize(this);
        list.SetItems(names);
        return list;
    }

    [Fact]
    public void Selecting_from_code_moves_the_selection_and_centres_on_the_entry()
    {
        var list = List("Wood", "Stone", "Iron");
        Assert.True(list.Select("Stone"));
        Assert.True(list.Entries["Stone"].SelectedState!.ActiveSelf);
        Assert.True(list.Select("Iron"));

        Assert.False(list.Entries["Stone"].Selected);
        Assert.False(list.Entries["Stone"].SelectedState!.ActiveSelf);
        Assert.True(list.Entries["Iron"].Selected);
        Assert.Equal(["selected Stone", "selected Iron"], _heard);
        // Lays the grid out now, so that a centring still waiting for the layout has happened
        // before it is checked.
        list.Grid!.Reposition();
        Assert.Same(list.Entries["Iron"].SceneObject, list.Grid.GetComponent<UiCenterOnChild>()!.CenteredObject);
    }

    [Fact]
    public void A_name_without_an_entry_can_be_selected_and_reselecting_only_tells_the_listener()
    {
        var list = List("Wood");
        list.Select("Wood");
        // Puts a name in the list without creating an entry, so selecting it has no view to
        // highlight but must still clear Wood.
        list.Names.Insert(0, "None");
        Assert.True(list.Select("None"));
        Assert.False(list.Entries["Wood"].Selected);
        Assert.Equal("None", list.SelectedName);
        Assert.True(list.Select("None"));
        // Gold is not in Names, so the call returns false and the listener hears nothing, while
        // selecting None twice is reported twice.
        Assert.False(list.Select("Gold"));
        Assert.Equal(["selected Wood", "selected None", "selected None"], _heard);
    }

    [Fact]
    public void A_click_selects_without_centring_and_a_duplicate_name_is_refused()
    {
        // The second Wood is logged as an error and dropped; the first keeps its place and Stone
        // still follows.
        var list = List("Wood", "Wood", "Stone");
        Assert.True(_ui.Logged(LogType.Error, SelectableList.DuplicateMessage + "Wood"));
        Assert.Equal(["Wood", "Stone"], list.Names);

        list.Entries["Stone"].SelectByUser();
        // Gives a waiting centring the chance to run, so the null below shows that a click did not
        // ask for one.
        list.Grid!.Reposition();
        Assert.Equal(["selected Stone", "clicked Stone"], _heard);
        Assert.Null(list.Grid.GetComponent<UiCenterOnChild>()!.CenteredObject);
    }

    private UiSlideScreenView Slides(int items)
    {
        var obj = new SceneObject(_ui.Engine, "Slides");
        obj.Transform.SetParent(_ui.Display.UiRoot!.Transform, keepWorldPose: false);
        var panel = obj.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.SoftClip;
        // The width of 1600 is also the distance between neighbouring pages.
        panel.BaseClipRegion = new Vector4(0, 0, 1600, 800);
        var scroll = obj.AddComponent<UiScrollView>();
        scroll.Movement = UiScrollMovement.Horizontal;
        var content = new SceneObject(_ui.Engine, "Content");
        content.Transform.SetParent(obj.Transform, keepWorldPose: false);
        content.AddComponent<UiCenterOnChild>();
        var selector = new SceneObject(_ui.Engine, "Selector");
        selector.Transform.SetParent(obj.Transform, keepWorldPose: false);
        var pages = selector.AddComponent<UiPageSelector>();
        pages.PageButtonsGrid = selector.AddComponent<UiGrid>();
        pages.PageButtonTemplate = _ui.Engine.Templates.Register("test/PageButton",
            """{"name": "PageButton", "components": [{"type": "UiWidget", "collider": true}, {"type": "ButtonController", "iconSprite": {"$component": "Icon:UiSprite"}}], "children": [{"name": "Icon", "components": [{"type": "UiSprite"}]}]}""");
        var view = obj.AddComponent<UiSlideScreenView>();
        view.Root = content;
        view.ScrollView = scroll;
        view.PageSelector = pages;
        view.Initialize();
        for (var i = 0; i < items; i++) view.AddItem(new SceneObject(_ui.Engine, $"Item{i:D2}"));
        // Called once after the last item, when the number of pages is final.
        view.UpdatePageSelector();
        return view;
    }

    [Fact]
    public void Thirteen_items_make_three_pages_side_by_side()
    {
        var view = Slides(13);

        Assert.Equal(["screen_0", "screen_1", "screen_2"], view.Pages.Select(p => p.Grid.SceneObject.Name));
        // A page takes six items, so 13 split into 6, 6 and 1, placed at x = 0, 1600 and 3200.
        Assert.Equal([6, 6, 1], view.Pages.Select(p => p.Items.Count));
        Assert.Equal([0f, 1600f, 3200f], view.Pages.Select(p => p.Grid.Transform.LocalPosition.X));
        Assert.Equal(3, view.PageSelector!.PageButtons.Count);
        // The icon marks the current page: just one button has it enabled, at first that of page
        // 0.
        Assert.Equal([true, false, false], view.PageSelector.PageButtons.Select(b => b.IconSprite!.Enabled));

        // The marker moves at once, but the scroll needs frames to arrive. Showing page 2 means
        // shifting the scroll view left by 2 x 1600, hence -3200, with half a unit allowed for the
        // end of the movement.
        view.PageSelector.OnPageButtonClicked(view.PageSelector.PageButtons[2].SceneObject);
        Assert.Equal([false, false, true], view.PageSelector.PageButtons.Select(b => b.IconSprite!.Enabled));
        _ui.Step(120);
        Assert.Equal(-3200f, view.ScrollView!.Transform.LocalPosition.X, 0.5f);
    }

    [Fact]
    public void One_page_hides_the_page_selector()
    {
        var view = Slides(4);
        // Four items fit on one page of six, so there is nothing to choose and the selector's
        // whole object is switched off.
        Assert.Equal(1, view.GetPageCount());
        Assert.False(view.PageSelector!.SceneObject.ActiveSelf);
    }
}
