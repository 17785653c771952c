/*
 * Exercises how the backpack slot opens and closes the slots of the bag, and which events the
 * clothing slots raise. Each test gets its own player; the constructor hands out the new-game
 * items before it adds the shared recorder to the backpack controller and the clothing, so that
 * setup leaves no events in the recorded names. The tests put holders into slots and compare the
 * text of the inventory, where "-" is an empty slot and a leading "!" an inactive one.
 */
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.Tests.Items;

namespace Tidefall.Game.Tests.PlayerUi;

public sealed class BackpackAndClothingTests : IDisposable
{
    private readonly PlayerFixture _bed = new();
    private readonly FakeModelViewRecorder _heard = new();

    public BackpackAndClothingTests()
    {
        _bed.Player.Inventory.SetNewGameItems();
        Backpack.AddListener(_heard);
        Inventory.Clothing.AddListener(_heard);
    }

    public void Dispose() => _bed.Dispose();

    private PlayerInventory Inventory => _bed.Inventory;

    private BackpackController Backpack => Inventory.Backpack;

    private ItemHolderSlot BackpackSlot => Backpack.BackpackSlotInventory.GetSlots()[0];

    private static ItemHolder Holder(string name, int amount = 1) => ItemHolderFactory.GetInstance().CreateByName(name, amount);

    [Theory]
    [InlineData("backpack_6", "- - - - - - !- !- !- !-")]
    [InlineData("backpack_12", "- - - - - - - - - -")]
    public void Wearing_a_backpack_opens_its_slots_of_the_bag_with_one_state_change(string backpack, string bag)
    {
        BackpackSlot.SetItemHolder(Holder(backpack));
        Assert.Equal(bag, ItemWorldFixture.Show(Backpack.BagInventory));
        Assert.Equal(BackpackControllerState.BackpackOnly, Backpack.State);
        // The list must hold exactly one name, although up to ten slots become active at once.
        Assert.Equal([PlayerInventoryEventNames.ControllerStateChanged], _heard.Names);
    }

    [Theory]
    [InlineData(2, "stone_axe stone_axe - - - - !- !- !- !-")]
    [InlineData(8, "stone_axe stone_axe stone_axe stone_axe stone_axe stone_axe !stone_axe !stone_axe !- !-")]
    public void A_smaller_backpack_compacts_the_bag_into_its_slots_and_what_does_not_fit_waits_inactive(int tools, string bag)
    {
        BackpackSlot.SetItemHolder(Holder("backpack_12"));
        var slots = Backpack.BagInventory.GetSlots();
        // Fills from the last slot backwards, so the items must move to be kept: two axes start in
        // slots 9 and 8 and end in 0 and 1. Eight axes overfill the six active slots, and two stay
        // in inactive slots 6 and 7.
        for (var i = 0; i < tools; i++) slots[9 - i].SetItemHolder(Holder("stone_axe"));
        // Drops what the first backpack and the axes raised, so the empty list below speaks only
        // for the swap, which leaves the state as it was.
        _heard.Names.Clear();

        BackpackSlot.SetItemHolder(Holder("backpack_6"));
        Assert.Equal(bag, ItemWorldFixture.Show(Backpack.BagInventory));
        Assert.Equal(BackpackControllerState.BackpackAndItems, Backpack.State);
        Assert.Empty(_heard.Names);
    }

    [Theory]
    [InlineData(4, "small_backpack", "- - - - !- !- !- !- !- !-")]
    [InlineData(3, "-", "!- !- !- !- !- !- !- !- !- !-")]
    public void A_loaded_bag_with_active_slots_and_no_backpack_gets_the_first_backpack_of_that_size(int active, string backpack, string bag)
    {
        var slots = string.Join(",", Enumerable.Range(0, 10).Select(i => $$"""{ "IsActive": {{(i < active ? "true" : "false")}} }"""));
        var loaded = _bed.NewPlayer();
        // The record has no backpack slot, so the backpack has to come from the number of active
        // bag slots: four give small_backpack, while three match no backpack and all ten slots
        // close.
        loaded.Inventory.Load(PlayerInventorySaveModel.FromJson(JsonNode.Parse($$"""{ "BagInventorySaveModel": { "Slots": [{{slots}}] } }""")));
        var backpackSlot = loaded.Inventory.PlayerInventory.Backpack.BackpackSlotInventory.GetSlots()[0];

        Assert.Equal(backpack, ItemWorldFixture.Show(backpackSlot));
        Assert.Equal(bag, ItemWorldFixture.Show(loaded.Inventory.PlayerInventory.Backpack.BagInventory));
    }

    [Fact]
    public void Only_a_change_of_a_worn_holder_is_an_equipment_change()
    {
        var slotEvents = new FakeModelViewRecorder();
        Inventory.Clothing.BodySlot.AddListener(slotEvents);
        Inventory.Clothing.BodySlot.SetItemHolder(Holder("hoodie"));
        Assert.Equal([ItemEventNames.OnSetItem], slotEvents.Names);
        Assert.Empty(_heard.Names);

        // Setting the holder told only the slot's own listeners. A notification from the holder
        // itself travels through its slot to the clothing, which raises the equipment change.
        Inventory.Clothing.BodySlot.GetItemHolder().NotifySlot();
        Assert.Equal([PlayerInventoryEventNames.OnEquipmentChange], _heard.Names);
        Assert.Same(SlotRequirementTemplate.Get("body_slot_requirement"), Inventory.Clothing.BodySlot.GetRequirement().GetTemplate());
    }

    [Fact]
    public void A_clothing_record_without_a_vest_slot_gives_an_active_empty_body_slot()
    {
        // Only the hat slot is in the record; the other three have to be built from defaults.
        var clothing = new ClothingEquipment(ClothingEquipmentSaveModel.FromJson(JsonNode.Parse("""{ "HatSlot": { "IsActive": true, "ItemHolder": { "ItemName": "cap" } } }""")));
        Assert.Equal(["cap", "-", "-", "-"], clothing.GetSlots().Select(ItemWorldFixture.Show));
        Assert.True(clothing.BodySlot.IsActive);
    }
}
