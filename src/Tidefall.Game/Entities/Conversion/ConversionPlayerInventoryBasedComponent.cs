/*
 * Makes a paid batch item by item, with the whole price taken at the start. SelectRecipe of the
 * base stores the choice in the Temp fields; StartConversion then calls CanStartConversion, which
 * checks the price, copies the choice into the Current fields and takes the ingredients. From
 * there the base counts the time down and calls OnItemCompleted for a finished item, until the
 * count runs out. Restore has to run first, because it fetches the player's inventory that the
 * checkout counts.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.PlayerUi;
using Tidefall.Host.Localization;

namespace Tidefall.Game.Entities.Conversion;

/// <summary>Makes the selected recipe the selected number of times, paid from the player's inventory up front.</summary>
public sealed class ConversionPlayerInventoryBasedComponent : ConversionLogicComponent
{
    /// <summary>
    /// Null until Restore has run; while it is null the checkout counts 0 of an item and
    /// TakeIngredients does nothing.
    /// </summary>
    public IInventory? PlayerInventory { get; private set; }

    /// <summary>One line per requirement in recipe order: amount times count against what the player holds.</summary>
    public List<ResourceCheckoutData> GetResourceCheckout(ConversionRecipeTemplate recipe, int count)
    {
        var list = new List<ResourceCheckoutData>(recipe.RequirementItems.Count);
        foreach (var (item, amount) in recipe.RequirementItems)
        {
            // With 3 per item and a count of 4, 12 are required; a player holding 10 gets a line
            // with IsEnough false.
            var required = amount * count;
            var available = PlayerInventory?.CountItem(item) ?? 0;
            list.Add(new ResourceCheckoutData(item, available >= required, required, available));
        }
        return list;
    }

    public bool CanAffordSelectedRecipe()
    {
        var data = ConversionData!;
        // A count of 0 has to be refused here: it would require 0 of each ingredient, so the
        // checkout would pass and an empty batch would start.
        if (data.TempRecipeItemsCount == 0 || data.TempRecipeTemplate == null) return false;
        return IsCheckoutSatisfied(GetResourceCheckout(data.TempRecipeTemplate, data.TempRecipeItemsCount));
    }

    /// <summary>How many times the player can pay for the recipe; a requirement of 0 or less limits nothing.</summary>
    public int GetMaxCraftableCount(ConversionRecipeTemplate recipe)
    {
        // Stays int.MaxValue when no requirement limits the recipe, so a caller has to expect that
        // number.
        var max = int.MaxValue;
        foreach (var (item, amount) in recipe.RequirementItems)
        {
            if (amount <= 0) continue;
            // Integer division drops the remainder, and the scarcest ingredient decides: 7 held at
            // 3 each allows 2, 10 held at 2 each allows 5, so the result is 2.
            max = Math.Min(max, (PlayerInventory?.CountItem(item) ?? 0) / amount);
        }
        return max;
    }

    /// <summary>Pays the skip price; the next tick then completes the item.</summary>
    public void SkipCurrentItem()
    {
        if (EntityGameplayServices.Current.TrySpendMoney(ConversionData!.SkipCurrentItemPrice)) ConversionData.ConversionTimeLeft = 0;
    }

    protected override bool CanStartConversion()
    {
        // A refusal only publishes the notification; the Current fields stay as they were and the
        // base leaves the state at None.
        if (!CanAffordSelectedRecipe())
        {
            var text = ResourceIncomeNotification.CreateText(Localization.Get(ConversionEvents.NotEnoughResourcesToCraftKey));
            EventBusController.GetInstance().Publish(new EventBusMessage(Topic.NotificationEvents, EventBusNames.NotificationEvents.NotEnoughResources, text));
            return false;
        }
        var data = ConversionData!;
        data.CurrentRecipeTemplate = data.TempRecipeTemplate;
        data.CurrentRecipeItemsCount = data.TempRecipeItemsCount;
        data.ConversionTimeLeft = data.CurrentRecipeTemplate!.ConversionTime;
        // Takes the ingredients of the whole batch at once, which is why OnItemCompleted restarts
        // without taking any.
        TakeIngredients(data.CurrentRecipeTemplate, data.CurrentRecipeItemsCount);
        return true;
    }

    protected override bool OnItemCompleted()
    {
        var data = ConversionData!;
        SpawnResults(data.CurrentRecipeTemplate!);
        // A count of 3 restarts twice and ends on the third item; a count already at 0 ends after
        // this item and does not go negative.
        if (data.CurrentRecipeItemsCount > 0) data.CurrentRecipeItemsCount--;
        if (data.CurrentRecipeItemsCount <= 0) return true;
        // The full time replaces what Tick left, so a small overshoot below zero is not carried
        // into the next item.
        data.ConversionTimeLeft = data.CurrentRecipeTemplate!.ConversionTime;
        RaiseEvent(ConversionEvents.ConversionRestarted);
        return false;
    }

    protected override void Restore()
    {
        // The base goes first because it resets to None a conversion whose recipe is no longer
        // listed; the event below is then raised only for one that still has its recipe.
        base.Restore();
        PlayerInventory = EntityGameplayServices.Current.GetPlayerInventory();
        if (ConversionData!.ConversionState is ConversionState.Working or ConversionState.Paused) RaiseEvent(ConversionEvents.ConversionRestored);
    }

    private void TakeIngredients(ConversionRecipeTemplate recipe, int count) => PlayerInventory?.RemoveItems(recipe.RequirementItems, count);
}
