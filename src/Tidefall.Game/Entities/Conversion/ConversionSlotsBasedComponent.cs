/*
 * Runs a station from its own source inventory, paying for one item at a time. Both the start and
 * each completion go through TryPrepareNextRecipe, which takes the ingredients and sets the recipe
 * and its time; the conversion ends when no recipe can be paid for.
 */
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Properties;
using Tidefall.Game.Items.Inventories;

namespace Tidefall.Game.Entities.Conversion;

/// <summary>Makes the first recipe whose ingredients lie in the station's "source_inventory", and goes on while they last.</summary>
public sealed class ConversionSlotsBasedComponent : ConversionLogicComponent
{
    /// <summary>True when a recipe is current, or one could be found and its ingredients taken.</summary>
    public bool TryPrepareNextRecipe()
    {
        var data = ConversionData!;
        // The ingredients of a current recipe were taken when it was set, so nothing is taken
        // again.
        if (data.CurrentRecipeTemplate != null) return true;
        var source = InventoryData?.GetInventory(InventoryNames.SourceInventory);
        var recipe = FindCraftableRecipe(source);
        if (recipe == null) return false;
        // The source cannot be null here, since FindCraftableRecipe returns null without one.
        foreach (var (item, amount) in recipe.RequirementItems) source!.TryRemoveItem(item, amount);
        data.CurrentRecipeTemplate = recipe;
        data.ConversionTimeLeft = recipe.ConversionTime;
        return true;
    }

    protected override bool CanStartConversion() => TryPrepareNextRecipe();

    protected override bool OnItemCompleted()
    {
        var data = ConversionData!;
        SpawnResults(data.CurrentRecipeTemplate!);
        // Has to come after SpawnResults, which needs the recipe, and before the next call, which
        // would otherwise return true at once and repeat the item without payment.
        data.CurrentRecipeTemplate = null;
        if (!TryPrepareNextRecipe()) return true;
        RaiseEvent(ConversionEvents.ConversionRestarted);
        return false;
    }

    private ConversionRecipeTemplate? FindCraftableRecipe(Inventory? source)
    {
        var recipes = Entity!.Template?.GetProperty<ConversionRecipesProperties>()?.Recipes;
        if (recipes == null || source == null) return null;
        // List order decides: if the first recipe needs 2 of an item and the second 1, a stock of
        // 3 makes the first, then the second. A recipe without requirements matches whatever the
        // stock.
        return recipes.Find(r => r.RequirementItems.All(req => source.CountItem(req.Key) >= req.Value));
    }
}
