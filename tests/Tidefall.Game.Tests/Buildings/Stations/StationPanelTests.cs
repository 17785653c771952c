/*
 * Opens the shipped station panels on real entities and checks what their views show and what they
 * write back to the station. The constructor registers the layouts and loads the colour scheme,
 * and Open then instantiates a panel and hands it the entity through Init. Choices made in the
 * recipe selector are stored in the entity's ConversionDataComponent, from where the station's
 * start call takes them. Some views redraw on events from the conversion, the inventories or the
 * event bus, while progress and fuel bars are also driven by ManualUpdate, which the tests call
 * themselves.
 */
using Tidefall.Game.Buildings.Stations;
using Tidefall.Game.Buildings.Stations.Benches;
using Tidefall.Game.Buildings.Stations.Ui;
using Tidefall.Game.Core.Assets;
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Repair;
using Tidefall.Game.Frontend.Shop;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Tests.Entities;
using Tidefall.Game.Ui.Views;

namespace Tidefall.Game.Tests.Buildings.Stations;

/// <summary>The station panels over their shipped layouts: the selector, the progress, the fuel bar, the recipe list and the repair view.</summary>
public sealed class StationPanelTests : IDisposable
{
    /// <summary>
    /// Each name serves three times: as the JSON file's name, as the engine template's name under
    /// ui/ and as the key by which the asset manager finds it. A renamed layout has to change here
    /// too.
    /// </summary>
    private static readonly string[] Layouts =
    [
        "ConversionRecipeItemView", "SmallConversionRecipeItemView", "CraftRecipesListItemView", "InventorySlot", "WorkbenchPanel",
        "CampfirePanel", "RepairbenchPanel", "AllRecipesView",
    ];

    private readonly GameplayFixture _bed = new();

    public StationPanelTests()
    {
        foreach (var name in Layouts)
        {
            // The layouts are read from the repository's content folder, so a change to a shipped
            // layout that drops a label or button breaks these tests.
            _bed.Bed.Host.Engine.Templates.Register("ui/" + name, File.ReadAllText(Path.Combine(DataFixture.RepoRoot, "content", "templates", "ui", name + ".json")));
            AssetResourcesManager.Paths[name] = "templates/ui/" + name;
        }
        // The colour tests compare labels with the registry's entries, so the shipped scheme has
        // to be loaded before a panel is opened.
        UiColorSchemeRegistry.Load(JsonNode.Parse(DataFixture.ShippedFiles()["GameColorSchemes.json"]));
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Instantiates the layout without a parent and passes the entity in the same parameter that a
    /// station's tap uses. It fails on a null reference if the layout is unknown or lacks the view
    /// T.
    /// </summary>
    private T Open<T>(string layout, EntityController entity) where T : UiBaseView
    {
        var panel = AssetResourcesManager.InstantiateChild(null, layout)!.GetComponent<T>()!;
        panel.Init(new Dictionary<string, object?> { [StationPanels.EntityParameter] = entity });
        return panel;
    }

    /// <summary>
    /// The wood and the 6 stone are handed out before the panel opens, because the selector works
    /// out its starting count from what the player holds at that moment. Tests that add items later
    /// must tell the view about it.
    /// </summary>
    private (EntityController Entity, UiWorkbenchPanelView Panel, UiConversionRecipeSelectorView Selector) Workbench(int wood, string template = "workshop")
    {
        var entity = _bed.Create(template);
        if (wood > 0) _bed.PlayerInventory.AddItem(GameplayFixture.Item("wood"), wood);
        _bed.PlayerInventory.AddItem(GameplayFixture.Item("stone"), 6);
        var panel = Open<UiWorkbenchPanelView>(StationPanels.WorkbenchPanel, entity);
        return (entity, panel, panel.ConversionView!.RecipeSelectorView!);
    }

    /// <summary>The slider starts at the most the player can pay for, capped at one slot of the product; a product that does not stack is made one at a time.</summary>
    [Theory]
    [InlineData(12, 0, 5, true)]
    [InlineData(3, 0, 3, true)]
    [InlineData(0, 0, 1, true)]
    [InlineData(12, 1, 1, false)]
    public void The_count_starts_at_what_can_be_paid_for_within_one_slot(int wood, int recipe, int count, bool slider)
    {
        // A plank costs one wood and a slot holds 5. So 12 wood is cut to 5, 3 wood gives 3, and
        // no wood still gives 1, because the count does not fall below one even when nothing can
        // be paid for.
        var (entity, _, selector) = Workbench(wood);
        // Recipe 1 is the axe, which does not stack: its count stays at 1 and the slider is
        // hidden, so the slider's range is not checked for it.
        if (recipe > 0) selector.ShowNextRecipe();
        var widget = selector.CountSliderWidget!;
        Assert.Equal((count, slider), (selector.SelectedCount, widget.SceneObject.ActiveSelf));
        if (slider) Assert.Equal((1, count, count), (widget.MinValue, widget.MaxValue, widget.CurrentValue));
        // The selection has to reach the entity's data and not only the view, since crafting
        // starts from these two fields.
        var data = entity.GetDataComponent<ConversionDataComponent>()!;
        Assert.Equal((selector.AvailableRecipes[recipe], count), (data.TempRecipeTemplate, data.TempRecipeItemsCount));
    }

    [Fact]
    public void Rows_show_what_is_held_against_what_is_needed_in_the_scheme_colours()
    {
        var (_, panel, selector) = Workbench(wood: 0);
        // A plank has a single ingredient, so row 0 is filled and row 1 stays in place with its
        // icon hidden. The need reads /1 because the count is 1 even without wood.
        var row = selector.RecipeItemsView!.RowViews[0];
        Assert.Equal(("0", "/1"), (row.HaveAmountLabel!.Text, row.NeedAmountLabel!.Text));
        Assert.Equal(UiColorSchemeRegistry.GetColor(StationUiNames.ResourcesNotEnoughColor), row.HaveAmountLabel.Color);
        Assert.False(selector.RecipeItemsView.RowViews[1].ItemIcon!.SceneObject.ActiveSelf);
        Assert.Equal(UiColorSchemeRegistry.GetColor(StationUiNames.ResourcesNotEnoughColor), panel.CreateButton!.MainLabel!.Color);

        _bed.PlayerInventory.AddItem(GameplayFixture.Item("wood"), 2);
        // The player's inventory tells its views of every change.
        panel.ConversionView!.OnModelViewEvent(null!, "PlayerInventoryChanged", null);
        // The refresh recounts the batch as well as the stock: 2 wood now pay for 2 planks, so the
        // need rises from /1 to 2 × 1 = /2 and the colours change with it.
        Assert.Equal(("2", "/2"), (row.HaveAmountLabel.Text, row.NeedAmountLabel.Text));
        Assert.Equal(UiColorSchemeRegistry.GetColor(StationUiNames.ResourcesEnoughColor), row.HaveAmountLabel.Color);
        Assert.Equal(UiColorSchemeRegistry.GetColor(StationUiNames.ResourcesEnoughColor), panel.CreateButton.MainLabel.Color);
    }

    [Fact]
    public void Paging_stops_at_both_ends_and_a_learned_blueprint_adds_its_recipe()
    {
        var (_, _, selector) = Workbench(wood: 5);
        selector.ShowPreviousRecipe();
        Assert.Equal(0, selector.SelectedRecipeIndex);
        selector.ShowNextRecipe();
        // Two steps forward from index 0 end at 1, because the bench offers two recipes at first
        // and paging does not wrap round.
        selector.ShowNextRecipe();
        Assert.Equal((1, 2), (selector.SelectedRecipeIndex, selector.AvailableRecipes.Count));

        // Adding the blueprint to the services does not touch the open selector. The message on
        // the event bus is what makes it build its list again, now with three recipes.
        _bed.Services.UnlockedBlueprints.Add("bp_secret");
        EventBusController.GetInstance().Publish(new EventBusMessage(Topic.PlayerEvents, StationUiNames.BlueprintLearnedMessage, null));
        Assert.Equal(3, selector.AvailableRecipes.Count);
        selector.ShowNextRecipe();
        Assert.Equal(2, selector.SelectedRecipeIndex);
    }

    [Fact]
    public void A_station_without_recipes_shows_an_empty_selector_and_selects_nothing()
    {
        var (entity, panel, selector) = Workbench(wood: 5, template: "bare_bench");
        Assert.Empty(selector.AvailableRecipes);
        Assert.All(selector.RecipeItemsView!.RowViews, r => Assert.False(r.ItemIcon!.SceneObject.ActiveSelf));
        Assert.Null(entity.GetDataComponent<ConversionDataComponent>()!.TempRecipeTemplate);
        // With no recipes there is nothing to page to and nothing to craft. Both calls must pass
        // without an exception and leave the station idle.
        selector.ShowNextRecipe();
        panel.PanelStation!.StartCrafting();
        Assert.Equal(ConversionState.None, entity.GetDataComponent<ConversionDataComponent>()!.ConversionState);
    }

    [Fact]
    public void The_create_button_hides_while_a_batch_runs_and_the_progress_takes_the_selector_place()
    {
        var (entity, panel, selector) = Workbench(wood: 2);
        // No recipe is selected by hand: opening the panel has already stored the first one with a
        // count of 2, the most that 2 wood can pay for. This is where the x2 below comes from.
        panel.PanelStation!.StartCrafting();
        var progress = panel.ConversionView!.ConversionProgressView!;
        Assert.False(panel.CreateButton!.SceneObject.ActiveSelf);
        Assert.True(progress.IsShown && !selector.IsShown);
        Assert.Equal("x2", progress.ProcessingItemRemainingAmountLabel!.Text);

        // Twelve seconds cover both planks. The panel swaps back without a ManualUpdate, so the
        // change comes from the conversion finishing and not from a redraw tick.
        entity.GetLogicComponent<ConversionPlayerInventoryBasedComponent>()!.ApplyElapsedTime(12);
        Assert.True(panel.CreateButton.SceneObject.ActiveSelf);
        Assert.True(selector.IsShown && !progress.IsShown);
    }

    /// <summary>Labels and bar follow whole seconds; the skip price falls with the time, and a skip without coins changes nothing.</summary>
    [Fact]
    public void The_progress_redraws_on_whole_seconds_and_a_skip_needs_the_coins()
    {
        var entity = _bed.Create("grill");
        _bed.PlayerInventory.AddItem(GameplayFixture.Item("raw_meat"), 1);
        entity.GetDataComponent<InventoryDataComponent>()!.GetInventory(InventoryNames.FuelInventory)!.AddItem(GameplayFixture.Item("wood"), 1);
        var panel = Open<Tidefall.Game.Buildings.Stations.Fire.UiCampfirePanelView>(StationPanels.CampfirePanel, entity);
        // Before the fire is lit the fuel bar must read empty, even though a piece of wood already
        // lies in the fuel inventory.
        panel.ManualUpdate(0f);
        Assert.Equal(0f, panel.FuelBurningTimeView!.ProgressSprite!.FillAmount);
        entity.GetLogicComponent<Tidefall.Game.Buildings.Stations.Fire.CampfireComponent>()!.StartCooking();
        var progress = panel.ConversionView!.ConversionProgressView!;
        var conversion = entity.GetLogicComponent<ConversionPlayerInventoryBasedComponent>()!;
        var fill = progress.ProcessingFillSprite!;
        // Keeps the label as it stands at the start, so the checks below test only whether the
        // text changes and do not depend on its format.
        var time = progress.RemainingTimeLabel!.Text;

        // The conversion moves the time and the panel only redraws it, so the two are called in
        // this order with the same step.
        conversion.Update(0.6f);
        panel.ManualUpdate(0.6f);
        // After 0.6 seconds no whole second has passed, so the label and the bar stand still
        // although the time left is already 9.4.
        Assert.Equal((time, 0f), (progress.RemainingTimeLabel.Text, fill.FillAmount));
        Assert.Equal(1f, panel.FuelBurningTimeView.ProgressSprite.FillAmount, 0.05f);
        conversion.Update(0.6f);
        panel.ManualUpdate(0.6f);
        Assert.NotEqual(time, progress.RemainingTimeLabel.Text);
        // In all 1.2 of 10 seconds have passed. The bar counts one whole second, 1 / 10 = 0.1, and
        // the 8.8 seconds left are shown as 9, at a skip price of 18.
        Assert.Equal(0.1f, fill.FillAmount, 0.001f);
        Assert.Equal(("18", 9), (progress.SkipButton!.MainLabel!.Text, progress.ShownSeconds));

        PlayerMoneyModel.GetInstance().SetMoney(0, 0);
        progress.SkipCurrentItem();
        // A paid skip would have ended the item. The time left is unchanged at 10 - 1.2 = 8.8,
        // with a tolerance because it was reached by repeated float subtraction.
        Assert.Equal(8.8f, conversion.ConversionData!.ConversionTimeLeft, 0.01f);
    }

    [Fact]
    public void The_recipe_list_chooses_by_the_selector_index_recycles_its_rows_and_shows_one_item_amounts()
    {
        var (_, _, selector) = Workbench(wood: 5);
        var dialog = AssetResourcesManager.InstantiateChild(null, StationUiNames.AllRecipesDialog)!.GetComponent<UiAllCraftRecipesView>()!;
        dialog.Init(new Dictionary<string, object?>
        {
            [StationUiNames.AllCraftRecipesParameter] = selector.AvailableRecipes,
            [StationUiNames.RecipeTemplateSelectorParameter] = selector,
        });
        // The pool may hold rows that show no recipe, so active rows are counted instead of the
        // size of the pool.
        var rows = dialog.ScrollableCraftRecipesListPanel!.ScrollListWrapper!.PooledViews.Select(t => t.SceneObject.GetComponent<UiCraftRecipesListItemView>()!).ToList();
        Assert.Equal(selector.AvailableRecipes.Count, rows.Count(r => r.RowActive));
        var axe = rows.Single(r => r.RowRecipe?.Name == "axe");
        // The list shows the bare amounts for one axe, 4 and 3, without the slash and the held
        // amount that the selector's rows use.
        Assert.Equal(["4", "3"], axe.RecipeItemsGridView!.RowViews.Where(r => r.ItemIcon!.SceneObject.ActiveSelf).Select(r => r.NeedAmountLabel!.Text));

        // Choosing hands the recipe to the selector, which finds its index, and then closes the
        // dialog.
        dialog.ChooseRecipe(axe.RowRecipe!);
        Assert.Equal(1, selector.SelectedRecipeIndex);
        Assert.False(dialog.IsAlive);
        // A recipe outside the selector's list falls back to index 0. The index was 1 just before,
        // so the check cannot pass by standing still.
        selector.SelectRecipeTemplate(new ConversionRecipeTemplate("unlisted", JsonNode.Parse("{}")));
        Assert.Equal(0, selector.SelectedRecipeIndex);
    }

    /// <summary>The cost of a repair is the wear times the full cost, rounded up; nothing repairable shows the empty state.</summary>
    [Theory]
    [InlineData("stone_axe", 0.4f, new[] { "/3", "/2" }, "40%", true)]
    [InlineData("stone_axe", 0.456f, new[] { "/3", "/2" }, "46%", true)]
    [InlineData("stone_axe", 1f, new string[0], "", false)]
    [InlineData("drill", 0.5f, new string[0], "", true)]
    public void The_repair_view_shows_the_worn_item_its_cost_and_its_condition(string item, float condition, string[] needs, string percent, bool enabled)
    {
        // Wear is one minus the condition. At 0.4 a full cost of 4 gives 0.6 × 4 = 2.4, shown as
        // /3, and at 0.456 it gives 2.176, again /3. The percentage is rounded to the nearest, so
        // 0.456 reads 46%.
        var entity = _bed.Create("repairer");
        var panel = Open<UiRepairbenchPanelView>(StationPanels.RepairbenchPanel, entity);
        var holder = ItemHolderFactory.GetInstance().CreateByName(item, 1);
        // The condition is set quietly before the item is in the station. Placing it in the source
        // slot is what the already open panel has to notice.
        holder.SetCondition(condition, notify: false);
        entity.GetDataComponent<InventoryDataComponent>()!.GetInventory(InventoryNames.SourceInventory)!.SetItemHolderAt(holder, 0);

        var view = panel.RepairView!;
        Assert.Equal(needs, view.RepairRows.Where(r => r.SceneObject.ActiveSelf).Select(r => r.NeedAmountLabel!.Text));
        // An empty percent means no text to compare. For the unworn axe the label must then be
        // fully transparent, while the drill's label is left unchecked.
        if (percent.Length > 0) Assert.Equal(percent, view.ConditionPercentLabel!.Text);
        else if (item != "drill") Assert.Equal(0f, view.ConditionPercentLabel!.Alpha);
        // The button depends on the item being worn and not on the materials: none are handed out
        // here, and it still has the enabled colour. The drill also keeps it, although its six
        // ingredients do not fit the rows and only bring up a message.
        Assert.Equal(enabled && condition < 1, panel.StartRepairButton!.BackgroundSprite!.Color == UiColorSchemeRegistry.GetColor(Tidefall.Game.Ui.Buttons.UiBackgroundAndLabelButton.EnabledColor));
        if (item == "drill") Assert.Contains(StationUiNames.TooManyIngredientsMessage + "6" + StationUiNames.TooManyIngredientsSuffix, _bed.Messages);
    }

    [Fact]
    public void A_repair_lays_the_restored_item_in_the_output_and_empties_the_view()
    {
        var entity = _bed.Create("repairer");
        var panel = Open<UiRepairbenchPanelView>(StationPanels.RepairbenchPanel, entity);
        _bed.PlayerInventory.AddItem(GameplayFixture.Item("wood"), 4);
        _bed.PlayerInventory.AddItem(GameplayFixture.Item("stone"), 3);
        var holder = ItemHolderFactory.GetInstance().CreateByName("stone_axe", 1);
        holder.SetCondition(0.4f, notify: false);
        var inventories = entity.GetDataComponent<InventoryDataComponent>()!;
        inventories.GetInventory(InventoryNames.SourceInventory)!.SetItemHolderAt(holder, 0);

        // The repair completes within this call. The item is in the output slot straight away,
        // with no time to pass.
        entity.GetLogicComponent<ItemRepairingComponent>()!.Repair();
        var repaired = inventories.GetInventory(InventoryNames.DestinationInventory)!.GetItemHolderAt(0);
        Assert.Equal(1f, repaired!.ConditionProperty.Condition);
        Assert.DoesNotContain(panel.RepairView!.RepairRows, r => r.SceneObject.ActiveSelf);
        // At condition 0.4 the price is 3 wood and 2 stone, the amounts the repair view shows, so
        // 4 and 3 leave one of each.
        Assert.Equal((1, 1), (_bed.PlayerInventory.CountItem(GameplayFixture.Item("wood")), _bed.PlayerInventory.CountItem(GameplayFixture.Item("stone"))));
    }
}
