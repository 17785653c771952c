/*
 * Prices and carries out repairs at a bench. Restore finds the inventories and listens to the
 * source and the player's, so a change in either reruns RefreshCheckout, which stores the
 * repairable holder and its price in the data component and notifies the views. Repair refreshes
 * once more, checks holder, output and price in that order, then takes payment and moves the item.
 */
using Tidefall.Game.Core.UiEvents;
using Tidefall.Game.Entities.Components;
using Tidefall.Game.Entities.Conversion;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Services;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Templates;
using Tidefall.Host.Logging;

namespace Tidefall.Game.Entities.Repair;

/// <summary>
/// Restores the condition of the item in the bench's source slot, paid from the player's inventory in proportion
/// to the wear, and moves it to the output slot, which must be empty.
/// </summary>
public sealed class ItemRepairingComponent : EntityLogicComponent, IInventoryListener
{
    private readonly ModelViewEventSource _views = new();
    private ItemRepairingDataComponent? _data;
    private Inventory? _source;
    private Inventory? _destination;
    private IInventory? _playerInventory;

    public void AddListener(IModelViewListener listener) => _views.AddListener(listener);

    public void RemoveListener(IModelViewListener listener) => _views.RemoveListener(listener);

    public void OnInventoryEvent(IInventory inventory, string eventName) => RefreshCheckout();

    public void RefreshCheckout()
    {
        var data = _data!;
        var holder = _source?.GetItemHolderAt(0) ?? ItemHolder.NullHolder;
        var recipe = holder.IsNull ? null : FindRepairRecipe(holder.GetItem());
        // Nothing is repairable without a matching recipe, without a condition, or at condition 1,
        // which is full.
        if (recipe == null || holder.ConditionProperty.IsNull || holder.ConditionProperty.Condition >= 1)
        {
            // The null holder is the signal Repair tests before it looks at the checkout list.
            data.ItemHolderToRepair = ItemHolder.NullHolder;
        }
        else
        {
            data.ItemHolderToRepair = holder;
            BuildCheckout(recipe, holder.ConditionProperty.Condition);
        }
        _views.Notify(RepairEvents.UpdateView, null, null);
    }

    public void Repair()
    {
        // Recomputed so that the checks below use current stock and wear, not the last event's.
        RefreshCheckout();
        var data = _data!;
        var holder = data.ItemHolderToRepair;
        if (holder.IsNull)
        {
            Log.Info(RepairEvents.NothingToRepairMessage);
            return;
        }
        // Replacing the output would destroy whatever the player left there.
        if (_destination?.GetItemHolderAt(0) is not { IsNull: true })
        {
            Log.Info(RepairEvents.OutputTakenMessage);
            return;
        }
        if (!ConversionLogicComponent.IsCheckoutSatisfied(data.CurrentReceiptCheckoutData))
        {
            RaiseEvent(RepairEvents.NotEnoughResourceToRepair);
            return;
        }
        // Paid only after all checks have passed, since nothing below gives the resources back.
        PayResources();
        // The condition is set without notifying, because the slot changes and the view update
        // below follow anyway.
        holder.SetCondition(1, notify: false);
        // Emptied before the output is filled, so the holder never sits in both slots. The holder
        // itself moves, not a copy.
        _source!.SetItemHolderAt(ItemHolder.NullHolder, 0);
        _destination.SetItemHolderAt(holder, 0);
        data.ItemHolderToRepair = ItemHolder.NullHolder;
        _views.Notify(RepairEvents.UpdateView, null, null);
    }

    protected override void Restore()
    {
        var entity = Entity!;
        _data = entity.GetDataComponent<ItemRepairingDataComponent>();
        var inventories = entity.GetDataComponent<InventoryDataComponent>();
        _source = inventories?.GetInventory(InventoryNames.SourceInventory);
        _destination = inventories?.GetInventory(InventoryNames.DestinationInventory);
        _playerInventory = EntityGameplayServices.Current.GetPlayerInventory();
        // The output slot isn't listened to; Repair reads it when it runs.
        _playerInventory?.AddInventoryListener(this);
        _source?.AddInventoryListener(this);
        RefreshCheckout();
    }

    /// <summary>
    /// Undoes the registrations from Restore, so that the inventories stop calling a destroyed
    /// bench.
    /// </summary>
    protected override void OnDestroyEntity()
    {
        _source?.RemoveInventoryListener(this);
        _playerInventory?.RemoveInventoryListener(this);
    }

    /// <summary>
    /// A recipe matches when its name equals the item's name exactly, including case; null when
    /// there are no recipes.
    /// </summary>
    private ConversionRecipeTemplate? FindRepairRecipe(ItemBase item) =>
        _data!.GetRepairRecipes()?.Find(r => string.Equals(r.Name, item.GetName(), StringComparison.Ordinal));

    /// <summary>Each requirement scaled by the wear, rounded up in float as the bench always priced it.</summary>
    private void BuildCheckout(ConversionRecipeTemplate recipe, float condition)
    {
        var list = _data!.CurrentReceiptCheckoutData;
        list.Clear();
        foreach (var (item, amount) in recipe.RequirementItems)
        {
            // At condition 0.75 an amount of 10 gives 0.25 * 10 = 2.5, so 3 are required; rounding
            // up means any wear costs at least 1 of a positive amount.
            var required = (int)MathF.Ceiling((1f - condition) * amount);
            // Without a player inventory the stock counts as 0, so a positive requirement is not
            // met.
            var available = _playerInventory?.CountItem(item) ?? 0;
            list.Add(new ResourceCheckoutData(item, available >= required, required, available));
        }
    }

    private void PayResources()
    {
        var player = _playerInventory;
        if (player == null) return;
        // Each removal could otherwise trigger RefreshCheckout, which clears and refills the list
        // this loop is walking.
        player.RemoveInventoryListener(this);
        foreach (var entry in _data!.CurrentReceiptCheckoutData) player.RemoveItem(entry.Item, entry.Required);
        player.AddInventoryListener(this);
    }
}
