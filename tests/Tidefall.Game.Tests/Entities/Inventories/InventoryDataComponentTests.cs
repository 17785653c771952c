/*
 * Checks what happens to an entity's inventories when its save record is read back through the
 * registry. Records come from a live entity's save model, in two tests with a hand-built inventory
 * component put in, and a second entity is created from them. The assertions then compare the
 * restored slots and items with what the template configures and what the record held.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Entities.Inventories;
using Tidefall.Game.Entities.SaveModels;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;

namespace Tidefall.Game.Tests.Entities.Inventories;

public sealed class InventoryDataComponentTests : IDisposable
{
    private readonly GameplayFixture _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Changes the given record in place and returns it. The component list is set to one holding
    /// just the inventory component, so nothing else the entity saved there takes part in the
    /// reload.
    /// </summary>
    private static JsonNode WithSavedSlots(JsonNode record, int slots)
    {
        var saved = new Inventory(slots);
        // One stone goes into every even slot, leaving gaps: 2 slots hold 1 stone, 6 slots hold 3,
        // at 0, 2 and 4.
        for (var i = 0; i < slots; i += 2) saved.SetItemHolderAt(ItemHolderFactory.GetInstance().CreateWithAmount(GameplayFixture.Item("stone"), 1), i);
        var inventories = new JsonNode(JsonNodeKind.Object);
        inventories.AddField("storage_inventory", saved.ToSaveModel().ToJson());
        var body = new JsonNode(JsonNodeKind.Object);
        body.AddField(InventoriesSaveModel.InventoriesKey, inventories);
        var component = new JsonNode(JsonNodeKind.Object);
        component.AddField("type", InventoriesSaveModel.Type);
        component.AddField("body", body);
        var list = new JsonNode(JsonNodeKind.Array);
        list.Append(component);
        record.SetField(EntitySaveModel.ComponentsKey, list);
        return record;
    }

    /// <summary>
    /// With 6 saved slots the third stone sits in slot 4, beyond the configured slots 0 to 3.
    /// Cutting without compacting would leave 2 stones, so the expected 3 proves the order of the
    /// two steps. With 2 saved slots the inventory grows to 4 and keeps its single stone.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(6, 3)]
    public void Saved_inventories_follow_the_configured_slot_count_keeping_their_items(int savedSlots, int stones)
    {
        // The chest is configured with 4 slots; a shrunk inventory is compacted before it is cut.
        var chest = _bed.Create("chest");
        var record = WithSavedSlots(chest.WriteSaveModel().ToJson(), savedSlots);
        var copy = _bed.Bed.Registry.CreateEntityFromSaveModel(new EntitySaveModel(record), null, false)!;
        var inventory = copy.GetDataComponent<InventoryDataComponent>()!.GetInventory("storage_inventory")!;
        Assert.Equal((4, stones), (inventory.GetSlotCount(), inventory.CountItem(GameplayFixture.Item("stone"))));
    }

    [Fact]
    public void Contents_survive_a_save_and_unknown_names_give_null()
    {
        var chest = _bed.Create("chest");
        var data = chest.GetDataComponent<InventoryDataComponent>()!;
        data.GetInventory("storage_inventory")!.AddItem(GameplayFixture.Item("wood"), 14);
        // A name the template does not configure gives null, not an empty inventory, so callers
        // have to check. The key comparison at the end also shows that the lookup left no new
        // entry in the saved data.
        Assert.Null(data.GetInventory(InventoryNames.FuelInventory));
        var copy = _bed.Reload(chest).GetDataComponent<InventoryDataComponent>()!;
        Assert.Equal(14, copy.GetInventory("storage_inventory")!.CountItem(GameplayFixture.Item("wood")));
        Assert.Equal(["storage_inventory"], copy.GetInventories().Keys);
    }

    [Fact]
    public void A_template_without_inventories_logs_and_keeps_the_saved_record_as_read()
    {
        var bare = _bed.Create("bare");
        Assert.Contains(InventoryDataComponent.NoInventoryPropertiesMessage + bare.Name, _bed.Errors);
        var record = WithSavedSlots(bare.WriteSaveModel().ToJson(), 2);
        var copy = _bed.Bed.Registry.CreateEntityFromSaveModel(new EntitySaveModel(record), null, false)!;
        // No live inventory is created from the record, because the template supplies no
        // properties for one.
        Assert.Empty(copy.GetDataComponent<InventoryDataComponent>()!.GetInventories());
        var kept = copy.WriteSaveModel().GetComponent<InventoriesSaveModel>()!;
        // The unread record is written back on the next save with both slots, the empty one
        // included. Without that, loading and saving under such a template would erase the stored
        // items.
        Assert.Equal(2, kept.Inventories["storage_inventory"].Slots.Count);
    }
}
