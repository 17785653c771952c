/*
 * Drives the craft panel of a booted new game and checks what its widgets show. The constructor
 * freezes the clock, starts the game, opens the panel by name and steps one frame before anything
 * is read. Tests change the player's craft controller or click a control, then compare labels,
 * button state, colours and which widgets are active. Panel and tests work on the same controller,
 * so a selection made in code appears in the panel as well.
 */
using Tidefall.Game.Context;
using Tidefall.Game.Core.Ui;
using Tidefall.Game.Items;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.PlayerUi.Crafting;
using Tidefall.Game.PlayerUi.Crafting.Panel;
using Tidefall.Game.Tests.Scenarios;
using Tidefall.Game.Ui;
using Tidefall.Game.World;
using Tidefall.Host.Localization;
using Tidefall.Host.Objects;
using Tidefall.Host.Timing;
using Tidefall.Host.Ui.Interaction;

namespace Tidefall.Game.Tests.PlayerUi.Crafting;

/// <summary>The craft panel of a new game on the shipped content, its controls pressed as a player would.</summary>
public sealed class CraftPanelTests : IDisposable
{
    private readonly GameBoot _boot = new();
    private readonly UiCraftPanel _panel;

    public CraftPanelTests()
    {
        GameClock.Freeze(new DateTime(2030, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        _boot.StartNewGame();
        _panel = (UiCraftPanel)DisplayManager.Instance!.OpenPanel("CraftPanel", null)!;
        _boot.Host.Step();
    }

    public void Dispose()
    {
        _boot.Dispose();
        // Undoes the freeze of the static clock, which would otherwise outlive this test.
        GameClock.Reset();
    }

    private static CraftController Craft => GlobalWorldController.Instance!.PlayerEntity!.Craft;

    private CraftSettingsWidget Settings => _panel.CraftDescriptionView!.CraftSettingsWidget!;

    private CraftButtonView Button => Settings.ButtonView!;

    /// <summary>
    /// Calls the object's listener directly with a null event, with no hit test. A click therefore
    /// works even if the control is covered or off screen, and the handlers used here must not need
    /// the event data.
    /// </summary>
    private static void Click(SceneObject obj) => ((IUiPointerHandler)UiEventListener.Get(obj)).OnClick(null!);

    /// <summary>
    /// Steps one frame after the selection so the widgets are up to date when a test reads them.
    /// </summary>
    private void Select(string name)
    {
        Craft.Select(Craft.FindCraftable(name)!);
        _boot.Host.Step();
    }

    /// <summary>
    /// Amounts run from 1 to 50: plus at 50 gives 1, minus at 1 gives 50, and 7 simply becomes 8.
    /// </summary>
    [Theory]
    [InlineData(50, "Plus", 1)]
    [InlineData(1, "Minus", 50)]
    [InlineData(7, "Plus", 8)]
    public void The_amount_wraps_round_at_both_ends(int amount, string button, int expected)
    {
        Select("rope");
        Craft.SetAmount(amount);
        var control = Settings.AmountControlWidget!;
        Click(button == "Plus" ? control.PlusButton! : control.MinusButton!);
        Assert.Equal(expected, Craft.Selected!.Amount);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), control.AmountLabel!.Text);
    }

    [Fact]
    public void A_craftable_above_the_players_level_names_the_level_and_hides_amount_details_and_ingredients()
    {
        // Opens the building tab first, because the test also needs a visible list row for the
        // tanning rack.
        Click(_panel.CategoryButtons.First(b => b.Category == "building").SceneObject);
        Select("tanning_rack");

        Assert.Equal(CraftButtonState.Error, Button.State);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get("ui-need_level_to_unlock"), 2), Button.ButtonLabel!.Text);
        // The three flags are joined with "or", so a single widget left active fails the check.
        Assert.False(Settings.AmountControlWidget!.SceneObject.ActiveSelf || Settings.DetailsInfoWidget!.SceneObject.ActiveSelf || Settings.RecipeIngredientsView!.SceneObject.ActiveSelf);
        // The search covers all row objects in the scene, including rows without a craftable or
        // not in use, hence the null check and IsShownRow.
        var row = _boot.Host.Engine.Objects.FindAll<UiCraftableItemSlotView>().First(r => r.Craftable?.Name == "tanning_rack" && r.IsShownRow);
        Assert.False(row.AccentIcon!.SceneObject.ActiveSelf);
        Assert.Equal(UiColorSchemeRegistry.GetColor("craft_item_icon_disabled"), row.IconSprite!.Color);
    }

    [Fact]
    public void A_craftable_locked_for_skill_points_offers_the_unlock_with_its_cost()
    {
        var rope = Craft.FindCraftable("rope")!;
        // Locks an item that is normally open and prices it at 3 points, the number expected in
        // the label.
        rope.IsUnlocked = false;
        rope.Properties.SkillPointsToUnlock = 3;
        Select("rope");

        Assert.Equal(CraftButtonState.Unlock, Button.State);
        Assert.Equal($"{Localization.Get("ui-unlock_craft_item_for_points")} (3)", Button.LockedCountLabel!.Text);
        Assert.False(Button.ButtonLabel!.SceneObject.ActiveSelf);
        Assert.False(Settings.AmountControlWidget!.SceneObject.ActiveSelf);
        // Unlike an item above the player's level, one locked for points still shows its
        // ingredients.
        Assert.True(Settings.RecipeIngredientsView!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Ingredient_rows_count_held_against_needed_in_red_or_green_and_the_unused_rows_are_disabled()
    {
        // Three knives need 6 stone, 2 for each. With 4 held the count is red and the button shows
        // an error; 2 more make it 6 of 6 and green.
        GlobalWorldController.Instance!.PlayerEntity!.Inventory.PlayerInventory.AddItem(ItemBaseManager.GetInstance().GetItem("stone"), 4);
        Select("knife");
        Craft.SetAmount(3);
        _boot.Host.Step();

        var rows = Settings.RecipeIngredientsView!.Rows;
        Assert.Equal(6, rows.Count);
        var stone = rows.First(r => r.ShownItem?.GetName() == "stone");
        Assert.Equal("[cc1919]4[-]/6", stone.AmountLabel!.Text);
        // The view has six fixed rows; the knife fills three and the other three must hold no
        // item.
        Assert.Equal(3, rows.Count(r => r.ShownItem == null));
        Assert.Equal(CraftButtonState.Error, Button.State);

        GlobalWorldController.Instance.PlayerEntity.Inventory.PlayerInventory.AddItem(ItemBaseManager.GetInstance().GetItem("stone"), 2);
        // Sets the same amount again, which refreshes the row at once: the label is read without a
        // frame step, from the row object found earlier.
        Craft.SetAmount(3);
        Assert.Equal("[00cc33]6[-]/6", stone.AmountLabel.Text);
    }

    [Fact]
    public void An_item_made_only_at_the_workbench_says_so_and_shows_no_ingredients_amount_or_details()
    {
        Select("plank");

        Assert.Equal(Localization.Get("ui-need_workbench_to_craft"), Button.ButtonLabel!.Text);
        Assert.False(Settings.AmountControlWidget!.SceneObject.ActiveSelf || Settings.DetailsInfoWidget!.SceneObject.ActiveSelf || Settings.RecipeIngredientsView!.SceneObject.ActiveSelf);
        // The plank is still listed among the hand-craft properties, so the message comes from its
        // need for a bench and not from a missing entry.
        Assert.True(GameContext.Current.Catalogue.HandcraftProperties.ContainsKey("plank"));
    }

    [Fact]
    public void Every_craft_category_of_the_content_has_a_tab()
    {
        var categories = GameContext.Current.Catalogue.HandcraftProperties.Values.Select(p => p.CraftCategory).Distinct();
        // Assert.All tries each category and reports the ones without a tab together.
        Assert.All(categories, c => Assert.Contains(_panel.CategoryButtons, b => b.Category == c));
    }
}
