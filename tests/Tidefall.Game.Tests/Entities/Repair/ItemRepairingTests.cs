/*
 * Checks the repair bench from its price to the finished item. The Bench helper places a worn axe
 * in the source slot, which fills the checkout list; Repair then either refuses with an event or
 * message, or takes the materials from the player's inventory and moves the axe to the output
 * slot. The fixture holds that inventory and the messages, so they are shared by the benches made
 * within one test.
 */
using Tidefall.Game.Entities.Controller;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.Repair;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;

namespace Tidefall.Game.Tests.Entities.Repair;

public sealed class ItemRepairingTests : IDisposable
{
    private readonly GameplayFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The wear is set before the axe enters the source slot, and without a notification, so the
    /// bench's price is worked out from an axe that arrives already worn.
    /// </summary>
    private (EntityController Bench, ItemRepairingComponent Repair, Inventory Source, Inventory Output, ItemHolder Axe) Bench(float condition)
    {
        var bench = _bed.Create("bench");
        var inventories = bench.GetDataComponent<InventoryDataComponent>()!;
        var source = inventories.GetInventory(InventoryNames.SourceInventory)!;
        var axe = ItemHolderFactory.GetInstance().Create(GameplayFixture.Item("stone_axe"));
        axe.SetCondition(condition, notify: false);
        source.SetItemHolderAt(axe, 0);
        return (bench, bench.GetLogicComponent<ItemRepairingComponent>()!, source, inventories.GetInventory(InventoryNames.DestinationInventory)!, axe);
    }

    [Fact]
    public void The_cost_is_the_recipe_scaled_by_the_wear_rounded_up_and_a_repair_moves_the_item_to_the_output()
    {
        var (bench, repair, source, output, axe) = Bench(0.25f);
        var checkout = bench.GetDataComponent<ItemRepairingDataComponent>()!.CurrentReceiptCheckoutData;
        // Condition 0.25 leaves 0.75 to restore: a recipe amount of 4 would give exactly 3, and 3
        // would give 2.25, rounded up to 3.
        Assert.Equal([("wood", 3), ("stone", 3)], checkout.Select(c => (c.Item.GetName(), c.Required)));
        var refused = 0;
        bench.Subscribe(RepairEvents.NotEnoughResourceToRepair, _ => refused++);
        // The player lacks the materials, so this try must raise the event once and leave the axe
        // in place for the second try.
        repair.Repair();
        Assert.Equal(1, refused);

        _bed.PlayerInventory.AddItem(GameplayFixture.Item("wood"), 5);
        _bed.PlayerInventory.AddItem(GameplayFixture.Item("stone"), 3);
        repair.Repair();
        Assert.True(source.GetItemHolderAt(0)!.IsNull);
        // The same holder is moved and restored, not swapped for a new one.
        Assert.Same(axe, output.GetItemHolderAt(0));
        Assert.Equal(1f, axe.ConditionProperty.Condition);
        Assert.Equal((2, 0), (_bed.PlayerInventory.CountItem(GameplayFixture.Item("wood")), _bed.PlayerInventory.CountItem(GameplayFixture.Item("stone"))));
    }

    [Fact]
    public void A_whole_item_is_not_repairable_and_a_taken_output_slot_refuses_without_charging()
    {
        var (_, whole, _, _, _) = Bench(1f);
        whole.Repair();
        Assert.Contains(RepairEvents.NothingToRepairMessage, _bed.Messages);

        var (_, repair, source, output, axe) = Bench(0.5f);
        var kept = ItemHolderFactory.GetInstance().Create(GameplayFixture.Item("stone_axe"));
        output.SetItemHolderAt(kept, 0);
        _bed.PlayerInventory.AddItem(GameplayFixture.Item("wood"), 5);
        _bed.PlayerInventory.AddItem(GameplayFixture.Item("stone"), 5);
        // The player can pay here, so the taken output slot is what stops the repair; wood still
        // at 5 shows that nothing was charged.
        repair.Repair();
        Assert.Same(kept, output.GetItemHolderAt(0));
        Assert.Same(axe, source.GetItemHolderAt(0));
        Assert.Equal(5, _bed.PlayerInventory.CountItem(GameplayFixture.Item("wood")));
    }
}
