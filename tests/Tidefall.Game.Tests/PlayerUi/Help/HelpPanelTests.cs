/*
 * Checks two help views on the UI fixture: a tabbed panel that reuses its rows when the topic
 * changes, and a browser that moves between categories, items and a single page. The constructor
 * fills the shared catalogue with a seven-entry and a three-entry topic before a test opens the
 * panel, and Dispose clears it again before the fixture goes. Clicks are sent straight to the UI
 * event listener, while tab animation and the closing of a dialog are given frames to run.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Json;
using Tidefall.Game.PlayerUi;
using Tidefall.Game.PlayerUi.Help;
using Tidefall.Game.Tests.Ui;
using Tidefall.Host.Objects;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Tests.PlayerUi.Help;

public sealed class HelpPanelTests : IDisposable
{
    private readonly UiFrameworkFixture _ui = new();

    public HelpPanelTests()
    {
        // The catalogue is reached through the shared GameContext, so clearing it leaves the two
        // test topics as the only ones, whatever it held before.
        GameContext.Current.Catalogue.HelpTopics.Clear();
        GameContext.Current.Catalogue.HelpTopics["common"] = Topic(7);
        GameContext.Current.Catalogue.HelpTopics["inventory"] = Topic(3);
    }

    public void Dispose()
    {
        GameContext.Current.Catalogue.HelpTopics.Clear();
        _ui.Dispose();
    }

    /// <summary>
    /// Entries are numbered from 1, so Topic(3) yields help_text-1 to help_text-3 and index 1 holds
    /// help_text-2. In the doubled-dollar raw string only double braces interpolate; single ones
    /// are literal JSON.
    /// </summary>
    private static HelpTopicList Topic(int count) =>
        new(JsonNode.Parse("[" + string.Join(',', Enumerable.Range(1, count).Select(i => $$"""{"localized_text":"help_text-{{i}}","icon":"icon-wood"}""")) + "]"));

    private static void Click(SceneObject obj) => ((IUiPointerHandler)UiEventListener.Get(obj)).OnClick(null!);

    private UiHelpPanel Open()
    {
        _ui.Display.OpenGameScreen();
        return (UiHelpPanel)_ui.Display.OpenDialog("HelpMenuPanel", null)!;
    }

    [Fact]
    public void Seven_entries_then_three_reuse_the_rows_and_park_the_rest_under_the_inactive_root()
    {
        var panel = Open();
        Assert.Equal(7, panel.ItemViews.Count);
        Assert.Same(panel.CommonCategoryButton, panel.SelectedButton);

        Click(panel.InventoryCategoryButton!.SceneObject);
        // The row count stays at seven because rows are kept for reuse: three remain active in the
        // grid and the other four move under the inactive root.
        Assert.Equal(7, panel.ItemViews.Count);
        Assert.Equal(3, panel.ItemViews.Count(v => v.SceneObject.ActiveSelf && v.Transform.Parent == panel.Grid!.Transform));
        Assert.All(panel.ItemViews.Skip(3), v => Assert.Same(panel.InactiveRoot!.Transform, v.Transform.Parent));
        Assert.Equal("help_text-2", panel.ItemViews[1].Entry!.LocalizedText);

        Click(panel.CommonCategoryButton!.SceneObject);
        Assert.Equal(7, panel.ItemViews.Count);
        Assert.All(panel.ItemViews, v => Assert.True(v.SceneObject.ActiveSelf));
        // Rows coming back from the inactive root must return to their old places; a different
        // order of re-parenting would show the entries out of sequence.
        Assert.Equal(Enumerable.Range(0, 7), panel.ItemViews.Select(v => v.Transform.GetSiblingIndex()));
    }

    [Fact]
    public void Rows_alternate_the_two_row_templates_and_the_tab_marker_follows_the_selection()
    {
        var panel = Open();
        Assert.Equal(["HelpList1Item", "HelpList2Item", "HelpList1Item"], panel.ItemViews.Take(3).Select(v => v.SceneObject.Name));

        Click(panel.InventoryCategoryButton!.SceneObject);
        // Thirty frames let the marker animation finish, so the scales can be compared with their
        // end values of 1 and 0.
        _ui.Step(30);
        Assert.Equal(1f, panel.InventoryCategoryButton.GetIconSprite()!.Transform.LocalScale.Y, 3);
        Assert.Equal(0f, panel.CommonCategoryButton!.GetIconSprite()!.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void The_close_button_closes_the_dialog()
    {
        var panel = Open();
        Click(panel.CloseButton!);
        _ui.Step();
        Assert.False(panel.IsAlive);
    }

    [Fact]
    public void The_help_browser_goes_from_categories_to_items_to_a_page_and_back_one_level_at_a_time()
    {
        foreach (var key in new[] { "TestGameHelpView", "TestGameHelpButton" }) AssetResourcesManager.Paths[key] = "templates/ui/" + key;
        // Opening an item loads the layout registered under the item's own key, so the gasoline
        // page gets a plain test panel as its content.
        AssetResourcesManager.Paths["help_car-gasoline"] = "templates/ui/TestPanel";
        _ui.Display.OpenGameScreen();
        var view = (UiGameHelpView)_ui.Display.OpenDialog("TestGameHelpView", null)!;
        Assert.Equal(6, view.ItemButtons.Count);
        Assert.False(view.BackButton!.ActiveSelf);

        Click(view.CategoryButtonsGrid!.Transform.GetChild(5).SceneObject);
        Assert.Equal((HelpScreenState.Items, 5), (view.State, view.SelectedCategoryIndex));
        // The filter on active buttons matters: the list held six on opening, while this category
        // needs only three.
        Assert.Equal(["help_car-common", "help_car-gasoline", "help_car-parts"], view.ItemButtons.Where(b => b.ActiveSelf).Select(view.KeyOf));

        // Index 1 is help_car-gasoline, the item whose page path was registered above.
        Click(view.ItemButtons[1]);
        Assert.Equal(HelpScreenState.SelectedItem, view.State);
        var page = view.ShownContent!;
        Assert.Same(view.ContentPlacer!.Transform, page.Transform.Parent);

        Click(view.BackButton);
        // Going back destroys the page at once, with no frame stepped, but keeps the selected
        // category's three items. A second click is needed to reach the categories, where the back
        // button hides.
        Assert.False(page.IsAlive);
        Assert.Equal(HelpScreenState.Items, view.State);
        Assert.True(view.CategoryItemsGrid!.SceneObject.ActiveSelf);
        Assert.Equal(3, view.ItemButtons.Count(b => b.ActiveSelf));

        Click(view.BackButton);
        Assert.Equal(HelpScreenState.Categories, view.State);
        Assert.False(view.BackButton.ActiveSelf);
    }
}
