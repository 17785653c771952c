/*
 * Checks the player's inventory as a whole: bag, pockets and quick slots joined into one slot
 * list, with the backpack slot and the clothing kept apart from it. Each test starts from the new
 * game items and changes slots directly or through the quick slot controller. Results are read
 * from the slots, the drops on the bus and the fake equipment's record. The selected slot is
 * static and shared by all inventories, so the selection tests watch it along with the equipment.
 * Save tests print the record, make a new player and load it there.
 */
using Tidefall.Game.Core.Events;
using Tidefall.Game.Core.Json;
using Tidefall.Game.Items.Holders;
using Tidefall.Game.Items.Inventories;
using Tidefall.Game.Items.Slots;
using Tidefall.Game.Items.Templates;
using Tidefall.Game.Player.Inventory;
using Tidefall.Game.Tests.Items;

namespace Tidefall.Game.Tests.PlayerUi;

public sealed class PlayerInventoryTests : IDisposable
{
    private readonly PlayerFixture _bed = new();

    /// <summary>
    /// Applies to the fixture's first player only; one made later by NewPlayer gets its items from
    /// Load.
    /// </summary>
    public PlayerInventoryTests() => _bed.Player.Inventory.SetNewGameItems();

    public void Dispose() => _bed.Dispose();

    private PlayerInventory Inventory => _bed.Inventory;

    private QuickSlotsController QuickSlots => Inventory.QuickSlots;

    private static string Show(IInventory inventory) => ItemWorldFixture.Show(inventory);

    /// <summary>
    /// Far more wood than fits, so no free slot or open wood stack is left. AddItem does not drop
    /// the rest, which is why the tests find only their own items on the ground.
    /// </summary>
    private void Fill() => Inventory.AddItem(PlayerFixture.Item("wood"), 100_000);

    [Fact]
    public void A_new_game_holds_the_start_items_in_one_list_of_the_containers_own_slots()
    {
        var slots = Inventory.GetSlots();
        // Ten bag slots, ten pockets and five quick slots. Without a backpack the bag slots are
        // listed but inactive, which leaves 15 active.
        Assert.Equal(25, slots.Count);
        Assert.Equal(15, slots.Count(s => s.IsActive));
        Assert.Equal(Inventory.Backpack.BagInventory.GetSlots().Concat(Inventory.Pockets.Inventory.GetSlots()).Concat(QuickSlots.Inventory.GetSlots()), slots);
        Assert.Equal("canned_food_fish:3 water_bottle:2 bandage:2 - - - - - - -", Show(Inventory.Pockets.Inventory));
        Assert.Equal("knife - - - -", Show(QuickSlots.Inventory));
        Assert.Null(ItemHolderSlot.GetSelectedSlot());
        Assert.Equal(BackpackControllerState.NoBackpack, Inventory.Backpack.State);
    }

    [Fact]
    public void What_does_not_fit_goes_to_the_ground_ahead_of_the_player_in_one_message()
    {
        // Seven stones still fit, so nothing may fall; only after Fill does the rope go to the
        // ground, as one message for all 12.
        Inventory.AddItemOrDrop(PlayerFixture.Item("stone"), 7);
        Assert.Empty(_bed.Drops());
        Fill();
        Inventory.AddItemOrDrop(PlayerFixture.Item("rope"), 12);

        Assert.Equal(["rope:12"], _bed.Drops());
        var drop = (Tidefall.Game.World.WorldItems.SpawnWorldItemByItemBaseMessage)_bed.Bus.Messages.Last().Payload!;
        Assert.Equal(new System.Numerics.Vector3(1, 0, 3), drop.Position);
    }

    [Fact]
    public void A_used_bottle_leaves_its_empty_bottle_before_the_unit_goes_so_a_full_inventory_drops_it()
    {
        var bottles = Inventory.Pockets.Inventory.GetSlots()[1];
        // With a single unit left, using it empties the slot. That must be set up before Fill,
        // which then leaves no room elsewhere.
        bottles.GetItemHolder().SetAmount(1);
        Fill();

        // The empty bottle is added while the water bottle still holds its slot, so it finds no
        // room and is dropped, although the slot is free a moment later. The result is false
        // because a consumable is used, not selected.
        Assert.False(QuickSlots.OnQuickSlotTapped(bottles));
        Assert.True(bottles.IsEmpty);
        Assert.Equal(["empty_bottle:1"], _bed.Drops());
        Assert.Equal(["water_bottle"], _bed.Bus.Named(EventBusNames.ItemUsed.ItemUsedName).Select(m => ((ItemBase)m.Payload!).GetName()));
        Assert.False(_bed.Player.Inventory.ItemUseController.Use(ItemHolder.NullHolder));
    }

    [Fact]
    public void Tapping_a_consumable_uses_one_and_selects_nothing_tapping_an_empty_slot_empties_the_hands()
    {
        var slots = QuickSlots.Inventory.GetSlots();
        slots[1].SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("canned_food_fish", 2));

        // The return value tells whether the tap led to a selection or equip: false for the eaten
        // fish, true for the empty slot and the knife, and false again once the equipment refuses
        // the knife.
        Assert.False(QuickSlots.OnQuickSlotTapped(slots[1]));
        Assert.Equal(1, slots[1].GetItemHolder().GetAmount());
        Assert.True(QuickSlots.OnQuickSlotTapped(slots[2]));
        Assert.True(QuickSlots.OnQuickSlotTapped(slots[0]));
        Assert.Equal(["-", "knife"], _bed.Equipment.Equipped);
        _bed.Equipment.Refused.Add("knife");
        Assert.False(QuickSlots.OnQuickSlotTapped(slots[0]));
    }

    /// <summary>
    /// The equipped column lists the Equip calls made by RestoreEquipped: empty text means none at
    /// all, "-" means the hands were emptied.
    /// </summary>
    [Theory]
    [InlineData("not ready", "", true)]
    [InlineData("selected tool", "knife", false)]
    [InlineData("nothing remembered", "", false)]
    [InlineData("remembered slot emptied", "-", false)]
    [InlineData("remembered holder replaced", "-", false)]
    [InlineData("remembered holder unchanged", "", false)]
    public void Showing_the_quick_slots_again_follows_what_the_remembered_slot_holds(string change, string equipped, bool suspended)
    {
        var knifeSlot = QuickSlots.Inventory.GetSlots()[0];
        if (change != "nothing remembered") knifeSlot.SetSelected(true);
        QuickSlots.RememberSelection();
        switch (change)
        {
            case "not ready":
                _bed.Equipment.IsReady = false;
                break;
            case "selected tool":
                break;
            case "remembered slot emptied":
                knifeSlot.SetItemHolder(ItemHolder.NullHolder);
                break;
            // The slot still holds a tool, but not the remembered one, so the hands are emptied
            // and the axe is not equipped in its place.
            case "remembered holder replaced":
                knifeSlot.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("stone_axe", 1));
                break;
            // Serves two rows. For "nothing remembered" the slot was never selected and this
            // changes nothing; for "remembered holder unchanged" it takes the selection away, and
            // RestoreEquipped has to bring it back without equipping again.
            default:
                knifeSlot.SetSelected(false);
                break;
        }
        // Drops the calls made during the setup, such as those from selecting the knife slot.
        _bed.Equipment.Equipped.Clear();
        QuickSlots.RestoreEquipped();

        Assert.Equal(equipped, string.Join(' ', _bed.Equipment.Equipped));
        Assert.Equal(suspended, QuickSlots.IsSuspended);
        Assert.Equal(change is "not ready" or "selected tool" or "remembered holder unchanged", knifeSlot.IsSelected);
    }

    [Fact]
    public void Emptying_the_quick_slots_with_none_selected_empties_the_hands_unless_suspended()
    {
        // Puts the knife in the hands without selecting its slot, the case in which a change of
        // the quick slots may empty them.
        _bed.Equipment.Equip(QuickSlots.Inventory.GetSlots()[0].GetItemHolder());
        // Suspends the controller even though no slot is selected, so removing the knife from its
        // slot causes no Equip call.
        QuickSlots.RememberSelection();
        QuickSlots.Inventory.GetSlots()[0].SetItemHolder(ItemHolder.NullHolder);
        Assert.Equal(["knife"], _bed.Equipment.Equipped);

        QuickSlots.RestoreEquipped();
        // With the suspension lifted, a slot change with nothing selected empties the hands again,
        // and just one "-" is added.
        QuickSlots.Inventory.GetSlots()[1].SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("stone", 1));
        Assert.Equal(["knife", "-"], _bed.Equipment.Equipped);
    }

    [Fact]
    public void Only_the_bag_pockets_and_quick_slots_raise_player_inventory_changed()
    {
        var heard = new FakeModelViewRecorder();
        Inventory.AddListener(heard);
        var direct = new FakeModelViewRecorder();
        // A second kind of listener, which must hear nothing from the containers' changes.
        Inventory.AddInventoryListener(new InventoryListener(direct));

        // Also activates the first bag slots, one of which receives a stone below.
        Inventory.Backpack.BackpackSlotInventory.GetSlots()[0].SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("small_backpack", 1));
        Inventory.Clothing.HeadSlot.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("cap", 1));
        Assert.Empty(heard.Names);
        Inventory.Pockets.Inventory.GetSlots()[5].SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("stone", 1));
        Inventory.Backpack.BagInventory.GetSlots()[0].SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("stone", 1));
        QuickSlots.Inventory.GetSlots()[4].SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("stone", 1));

        Assert.Equal(Enumerable.Repeat(PlayerInventoryEventNames.PlayerInventoryChanged, 3), heard.Names);
        // The payload is the container that changed, in the order of the three changes.
        Assert.Equal([Inventory.Pockets.Inventory, Inventory.Backpack.BagInventory, QuickSlots.Inventory], heard.Payloads);
        Assert.Empty(direct.Names);
    }

    [Fact]
    public void Taking_all_returns_the_pocket_stacks_then_the_knife_and_empties_every_container()
    {
        var taken = Inventory.TakeAll();
        // Pockets come before quick slots, and the empty bag adds nothing.
        Assert.Equal(["canned_food_fish", "water_bottle", "bandage", "knife"], taken.Select(h => h.GetItem().GetName()));
        Assert.True(Inventory.IsEmpty());
        // Taking the items must not change which slots are active: still the 15 of a new game.
        Assert.Equal(0, Inventory.CountActiveSlots() - 15);
        Assert.Equal(0, Inventory.Backpack.BagInventory.CountActiveSlots());
    }

    [Fact]
    public void The_record_round_trips_with_its_keys_in_order_and_the_selected_quick_slot()
    {
        Inventory.Backpack.BackpackSlotInventory.GetSlots()[0].SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("small_backpack", 1));
        // The small backpack activates four of the ten bag slots, so index 2 is usable. In the
        // text below "!" marks the six inactive ones.
        Inventory.Backpack.BagInventory.GetSlots()[2].SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("stone", 4));
        Inventory.Clothing.LegsSlot.SetItemHolder(ItemHolderFactory.GetInstance().CreateByName("jeans", 1));
        QuickSlots.SelectSlotAt(0);
        var json = _bed.Player.Inventory.GetSaveModel().ToJson();
        Assert.Equal(["BackpackSlotInventorySaveModel", "BagInventorySaveModel", "PocketsInventorySaveModel", "ClothingEquipmentSaveModel", "QuickSlotsSaveModel"],
            json.Keys);
        Assert.Equal(["HatSlot", "VestSlot", "PantsSlot", "BootsSlot"], json.GetObject("ClothingEquipmentSaveModel").Keys);
        Assert.Equal(["QuickSlotsInventory", "SelectedQuickSlot"], json.GetObject("QuickSlotsSaveModel").Keys);
        // Taken before NewPlayer, which disposes the player that was saved.
        var text = json.Print();

        var loaded = _bed.NewPlayer();
        loaded.Inventory.Load(PlayerInventorySaveModel.FromJson(JsonNode.Parse(text)));
        var inventory = loaded.Inventory.PlayerInventory;
        // Saving the loaded player must give the same text, so a lost value or a changed key order
        // in any part fails here.
        Assert.Equal(text, loaded.Inventory.GetSaveModel().ToJson().Print());
        Assert.Equal("- - stone:4 - !- !- !- !- !- !-", Show(inventory.Backpack.BagInventory));
        Assert.Equal("jeans", inventory.Clothing.LegsSlot.GetItemHolder().GetItem().GetName());
        // The static selection must point to the new player's slot, not to the old one at the same
        // index.
        Assert.Same(inventory.QuickSlots.Inventory.GetSlots()[0], ItemHolderSlot.GetSelectedSlot());
        Assert.Equal(BackpackControllerState.BackpackAndItems, inventory.Backpack.State);
    }

    /// <summary>
    /// Has one pocket slot instead of ten, an empty quick slot list, and neither bag nor clothing.
    /// </summary>
    private const string OlderRecord = """
        { "PocketsInventorySaveModel": { "Slots": [ { "IsActive": true, "ItemHolder": { "ItemName": "stone", "Amount": 2 } } ] },
          "QuickSlotsSaveModel": { "QuickSlotsInventory": { "Slots": [] }, "SelectedQuickSlot": 1 } }
        """;

    [Theory]
    [InlineData(OlderRecord, "stone:2 - - - - - - - - -", true)]
    [InlineData("{}", "- - - - - - - - - -", false)]
    public void Older_and_sparse_records_keep_ten_pockets_and_bag_slots_and_the_quick_slots_fall_back_to_the_knife(string record, string pockets, bool selected)
    {
        var loaded = _bed.NewPlayer();
        loaded.Inventory.Load(PlayerInventorySaveModel.FromJson(JsonNode.Parse(record)));
        var inventory = loaded.Inventory.PlayerInventory;

        Assert.Equal(pockets, Show(inventory.Pockets.Inventory));
        Assert.Equal(10, inventory.Backpack.BagInventory.GetSlotCount());
        // Missing quick slots are replaced by the knife set. The saved index 1 is still applied,
        // though that slot is empty; without an index nothing is selected.
        Assert.Equal("knife - - - -", Show(inventory.QuickSlots.Inventory));
        Assert.Equal(selected, inventory.QuickSlots.Inventory.GetSlots()[1].IsSelected);
        Assert.Equal(25, inventory.GetSlots().Count);
    }

    /// <summary>
    /// Adapts the recorder to the other listener interface and passes on names only, so its payload
    /// list stays empty.
    /// </summary>
    private sealed class InventoryListener(FakeModelViewRecorder target) : IInventoryListener
    {
        public void OnInventoryEvent(IInventory inventory, string eventName) => target.Names.Add(eventName);
    }
}
