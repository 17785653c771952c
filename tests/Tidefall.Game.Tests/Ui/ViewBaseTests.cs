/*
 * Checks the life cycle of a view: the order of its hooks, the tick walk over child views, the
 * link to a parent and the depth passed to widgets below. Views built by View write their hook
 * calls into one shared journal, which the order tests compare with an expected sequence. xUnit
 * builds a new instance of the class for each test case, so the host and the journal start fresh.
 * Clearing the journal after set-up leaves just the calls of the step under test.
 */
using Tidefall.Host.Logging;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Widgets;

namespace Tidefall.Game.Tests.Ui;

public sealed class ViewBaseTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The parent argument places the object in the scene; the tests link the views themselves with
    /// InitWidget.
    /// </summary>
    private FakeWidgetView View(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(_ui.Engine, name);
        if (parent != null) obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
        var view = obj.AddComponent<FakeWidgetView>();
        view.Journal = _journal;
        return view;
    }

    [Fact]
    public void Hooks_run_in_order_and_show_and_hide_switch_root_after_their_hooks()
    {
        var view = View("V");
        view.Root.SetActive(false);
        view.Init(null);
        view.Show(null);
        Assert.True(view.IsShown && view.IsShownFlag);
        view.Hide();
        Assert.False(view.IsShown || view.IsShownFlag);
        view.Show(null);
        view.DestroyView();

        // The suffix is the state of the root while the hook runs: still inactive in OnShown and
        // still active in OnHide, so the switch follows both. Destroying the view while it is
        // shown adds no OnHide.
        Assert.Equal(["V.OnCreate", "V.OnInit", "V.OnInitialized", "V.OnShow", "V.OnShown:inactive", "V.OnHide:active",
            "V.OnShow", "V.OnShown:inactive", "V.OnDestroyView"], _journal);
        Assert.True(view.IsInitialized);
        Assert.False(view.SceneObject.IsAlive);
    }

    [Fact]
    public void Children_tick_last_to_first_before_the_parent_and_a_hidden_root_stops_the_whole_branch()
    {
        var parent = View("P");
        var a = View("A", parent.SceneObject);
        var b = View("B", parent.SceneObject);
        var grandchild = View("G", a.SceneObject);
        parent.Init(null);
        a.InitWidget(parent, null);
        b.InitWidget(parent, null);
        grandchild.InitWidget(a, null);
        _journal.Clear();

        parent.ManualUpdate(0.1f);
        // B was added last and goes first; G hangs below A and so ticks just before it.
        Assert.Equal(["B.OnUpdate", "G.OnUpdate", "A.OnUpdate", "P.OnUpdate"], _journal);

        _journal.Clear();
        a.Root.SetActive(false);
        parent.ManualUpdate(0.1f);
        Assert.Equal(["B.OnUpdate", "P.OnUpdate"], _journal);

        _journal.Clear();
        parent.Root.SetActive(false);
        parent.ManualUpdate(0.1f);
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_child_that_closes_itself_during_its_tick_leaves_the_walk_intact()
    {
        var parent = View("P");
        var first = View("First", parent.SceneObject);
        var closing = View("Closing", parent.SceneObject);
        var last = View("Last", parent.SceneObject);
        parent.Init(null);
        foreach (var v in new[] { first, closing, last }) v.InitWidget(parent, null);
        // Closing drops the view from ChildViews in mid-walk. First, at index 0, must still get
        // its tick after index 1 is gone.
        closing.OnTick = closing.CloseWidget;
        _journal.Clear();

        parent.ManualUpdate(0.1f);

        Assert.Equal(["Last.OnUpdate", "Closing.OnUpdate", "Closing.OnDestroyView", "First.OnUpdate", "P.OnUpdate"], _journal);
        Assert.Equal([first, last], parent.ChildViews);
    }

    [Fact]
    public void Widget_init_twice_logs_and_changes_nothing_and_destroy_takes_the_children_first()
    {
        var parent = View("P");
        var other = View("Other");
        var child = View("C", parent.SceneObject);
        child.InitWidget(parent, null);
        child.InitWidget(other, null);

        Assert.True(_ui.Logged(LogType.Log, "BaseWidgetView already initialized "));
        Assert.Same(parent, child.ParentView);
        Assert.Empty(other.ChildViews);
        // These are the creation and init hooks of the child's first InitWidget; a second run of
        // them would lengthen the journal.
        Assert.Equal(3, _journal.Count);

        parent.DestroyView();
        Assert.Equal(["C.OnDestroyView", "P.OnDestroyView"], _journal[3..]);
    }

    /// <summary>
    /// A boxed int is added to the depth of 3, giving 13, while a string or a long of the same
    /// value leaves it at 3.
    /// </summary>
    [Theory]
    [InlineData(10, 13)]
    [InlineData("10", 3)]
    [InlineData(10L, 3)]
    public void An_integer_depth_raises_every_widget_below_the_view_before_OnCreate(object depth, int expected)
    {
        var view = View("V");
        view.SceneObject.AddComponent<UiWidget>().Depth = 3;
        var below = new SceneObject(_ui.Engine, "Below");
        below.Transform.SetParent(view.Transform, keepWorldPose: false);
        below.AddComponent<UiWidget>().Depth = 3;

        view.Init(new Dictionary<string, object?> { ["depth"] = depth });

        Assert.Equal(expected, view.DepthAtCreate);
        Assert.Equal(expected, below.GetComponent<UiWidget>()!.Depth);
    }
}
